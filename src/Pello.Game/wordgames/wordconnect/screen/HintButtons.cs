/*
 * Connects taps on the hint buttons to the game's hint rules. Wire adds the listeners, and each
 * tap goes to ExplainLocked or Use by the state the view last showed. Use asks HintActions and
 * answers the outcome with a sound or a popup; the board itself changes through the LetterRevealed
 * event that GameController listens to.
 */
using System.Globalization;
using Pello;
using Pello.Platform.Core;

namespace WordConnect;

/// <summary>
/// What the hint buttons do: pay and reveal, offer the more-hints popup when the clovers do not reach, or (locked) say
/// when the hint opens.
/// </summary>
public static class HintButtons
{
    /// <summary>
    /// Run once per button: listeners add up, so a second call would make one tap use the hint
    /// twice.
    /// </summary>
    public static void Wire(GameController game, IEnumerable<HintButtonView> buttons)
    {
        foreach (HintButtonView view in buttons)
        {
            Enums.Hint hint = view.hint;
            view.button?.OnClick.AddListener(() =>
            {
                // The state is read at the tap, not at wiring, so a hint that unlocks later needs
                // no new listener.
                if (view.State == HintButtonState.Locked) ExplainLocked(hint);
                else Use(game, hint);
            });
        }
    }

    /// <summary>A locked hint says what it does and the level it opens at.</summary>
    public static void ExplainLocked(Enums.Hint hint)
    {
        // The single hint has no explanation here, so it opens no popup.
        if (hint == Enums.Hint.Single || ReferenceHolder.Instance is not { } registry) return;
        var loc = LocalizationManager.Instance;
        string unlock = HintTable.UnlockLevel(Enums.MainGames.WordPuzzles, hint).ToString(CultureInfo.CurrentCulture);
        if (hint == Enums.Hint.Multi)
        {
            string count = HintTable.RevealCount(Enums.MainGames.WordPuzzles).ToString(CultureInfo.CurrentCulture);
            registry.OpenGenericPopupLocalized(loc.GetLocalizedValue("multi_hint_title"), loc.GetLocalizedValue("multi_hint_desc", [count, unlock]),
                "generic_okay", "screen_multihint_locked", null, true);
        }
        else
        {
            registry.OpenGenericPopupLocalized(loc.GetLocalizedValue("bullseye_hint_title"), loc.GetLocalizedValue("bullseye_puzzle_hint_desc", [unlock]),
                "generic_okay", "screen_bullseye_locked", null, true);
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
        // Other outcomes pass silently. The popup's callback reveals one letter, whichever hint
        // ran short of clovers.
        if (outcome == HintOutcome.Revealed) MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HintUsed);
        else if (outcome == HintOutcome.NeedsClovers) MoreHintsPopup.Open(() => game.Hints.RevealOneLetter());
    }
}
