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

    /// <summary>The win panel's Next: the level is complete and the shared level-complete screen takes over.</summary>
    public void Next()
    {
        if (Puzzle is not { Won: true } puzzle) return;
        _CompletePhrasePopup?.Close();
        _MainPanel?.SetActive(false);
        if (PhrasePuzzle.NextReportsOnboarding) Services.Analytics.Analytics.LogProgressGameBoarding("garden");
        int level = puzzle.DailyPhraseAttempting + 1;
        UserFunctions.UserCompletedGame(Enums.MainGames.DailyPhrase, () => ShowLevelComplete(level).Forget(this));
        App.inst?.SaveAllData(locallyOnly: true);
    }

    private async Task ShowLevelComplete(int level)
    {
        if (IsDestroyed) return;
        if (ReferenceHolder.Instance is { } registry && SceneObject.Parent is { } parent)
        {
            SceneObject? before = registry._LevelCompletePopupObj;
            // The registry itself leaves to the selector when it cannot make the screen.
            await registry.OpenLevelComplete(parent, level, Enums.MainGames.DailyPhrase);
            if (IsDestroyed || registry._LevelCompletePopupObj is { IsDestroyed: false } made && made != before) return;
        }
        PPLogger.Error("[DailyPhrase] The level-complete screen could not be made.");
        // Nothing else would lead on from the finished phrase: the back button must come back.
        TopBar(settings: false, dictionary: false, back: true);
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
