using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

// The end of a phrase: the win and its panel, the loss, the continue and the way home.
public partial class DailyPhrase
{
    private async Task Win()
    {
        if (subscribed) EconomyFunctionsLocal.CurrencyChanged -= OnCurrencyChanged;
        subscribed = false;
        Sound(Enums.SoundEffects.Won);
        _SideButtons?.SetActive(false);
        Keyboard?.SetActive(false);
        _Drops?.SetActive(true);
        _Sparkle?.SetActive(true);
        if (PhrasePuzzle.ShowsRainbow) _Rainbow?.SetActive(true);
        TopBar(settings: false, dictionary: false, back: false);
        if (_PhraseContainer is { } container)
        {
            Tween.To(() => 0f, y => container.AnchoredPosition = new System.Numerics.Vector2(container.AnchoredPosition.X, PuzzleY + y),
                PhraseTimings.WinSlideY, PhraseTimings.WinSlideDuration).SetLink(this);
        }
        await DelayRealtime(PhraseTimings.WinPanelDelay);
        _Definition?.SceneObject.SetActive(false);
        _PhraseContainer?.SceneObject.SetActive(false);
        _CompletePhrasePopup?.Open();
    }

    /// <summary>The win panel's Next: the level is complete and the level-complete screen takes over.</summary>
    public void Next()
    {
        if (Puzzle is not { Won: true } puzzle) return;
        _CompletePhrasePopup?.Close();
        var input = new LevelCompleteInput(puzzle.DailyPhraseAttempting + 1, Enums.MainGames.DailyPhrase);
        SceneObject? screen = SceneObject.Parent is { } parent ? LevelCompleteScreen.UserCompletedGame(parent, input) : null;
        App.inst?.SaveAllData(locallyOnly: true);
        // Without the screen nothing would lead on: the back button must come back.
        if (screen is null) TopBar(settings: false, dictionary: false, back: true);
    }

    private async Task Lose()
    {
        Sound(Enums.SoundEffects.Lose);
        TopBar(settings: false, dictionary: false, back: false);
        _RV?.SetActive(false);
        Keyboard?.SetActive(false);
        _SideButtons?.SetActive(false);
        _MouthHappy?.SetActive(false);
        _MouthSad?.SetActive(true);
        await DelayRealtime(PhraseTimings.LostPanelDelay);
        bool ready = Services.Ads.AdManager.IsRewardReady();
        _ContinueRV?.SetActive(ready);
        if (_LoseDescription is { } text) text.Value = Localized(ready ? "daily_phrase_lose_desc" : "daily_phrase_lose_desc_bad");
        _DailyPhraseLost?.Open();
    }

    private void LivesRestored()
    {
        TopBar(settings: true, dictionary: true, back: true);
        _DailyPhraseFade?.SetActive(false);
        _DailyPhraseLost?.SceneObject.SetActive(false);
        Keyboard?.SetActive(true);
        _MouthSad?.SetActive(false);
        _MouthHappy?.SetActive(true);
        _SideButtons?.SetActive(true);
        UpdateHintButtons();
        foreach (SceneObject petal in _Petals)
        {
            petal.SetActive(true);
            petal.GetComponentInChildren<LeafFall>()?.Reset();
        }
    }

    /// <summary>The lost panel's home button: the attempt is reported and the phrase starts over next time.</summary>
    public void GoHome()
    {
        if (Puzzle is not { } puzzle) return;
        puzzle.LogLose();
        puzzle.GoHome();
        UIController.LoadMapGameSelector();
    }
}
