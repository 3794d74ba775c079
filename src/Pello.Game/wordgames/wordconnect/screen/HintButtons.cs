using Pello;
using Pello.Platform.Core;

namespace WordConnect;

/// <summary>What the hint buttons do: pay and reveal, or offer the more-hints popup when the clovers do not reach.</summary>
public static class HintButtons
{
    public static void Wire(GameController game, IEnumerable<HintButtonView> buttons)
    {
        foreach (HintButtonView view in buttons)
        {
            Enums.Hint hint = view.hint;
            view.button?.OnClick.AddListener(() => Use(game, hint));
        }
    }

    public static void Use(GameController game, Enums.Hint hint)
    {
        HintOutcome outcome = hint switch
        {
            Enums.Hint.Single => game.Hints.ShowHint(0),
            Enums.Hint.Multi => game.Hints.ShowMultiHint(0),
            _ => game.Hints.TogglePlayerSelectingHint(0),
        };
        if (outcome == HintOutcome.Revealed) MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HintUsed);
        else if (outcome == HintOutcome.NeedsClovers) MoreHintsPopup.Open(() => game.Hints.RevealOneLetter());
    }
}
