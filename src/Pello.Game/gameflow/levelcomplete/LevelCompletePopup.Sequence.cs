/*
 * Drives the level-complete screen from its first fade-in to the layout after a bonus spin.
 * StartShowing hides the buttons and runs the rate-us step, which raises checkLoaded;
 * RevealSequence polls that flag, then shows the offers, the wheel and the buttons that fit the
 * lucky box and the bonus spin count. A bonus spin ends in PostSpinLayout, which brings Next.
 * shouldShowBack keeps the reveal's choice for the callbacks that run after it.
 */
using System.Collections;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace WordConnect;

// Showing: the rate-us step, the reveal of the wheel, the buttons, and the bonus spin.
public partial class LevelCompletePopup
{
    public const int RateUsWins = 12;
    public const float WheelShowSeconds = 5f;

    private void StartShowing()
    {
        // A game may have muted the world for its ending; the result screen is always heard.
        Pello.Platform.Audio.AudioListener.Volume = 1f;
        if (_group is { } group)
        {
            group.Alpha = 0f;
            group.TweenFade(1f, 0.5f).SetLink(this);
        }
        foreach (SceneObject? o in new[] { nextLevelButton, _RV?.SceneObject, lastLevelButton, continueButton, gachaButton }) o?.SetActive(false);
        foreach (SceneObject? o in new[] { continueButton, nextLevelButton, lastLevelButton }) Place(o, ButtonRow);
        _Back?.SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        UpdateCoins();
        RateUsStep();
    }

    // A prompt that cannot be made settles the step at once (null), so the reveal never waits for a popup that will not come.
    private void RateUsStep()
    {
        // Without a profile the count is 0, so no prompt opens; 11 wins are too few, 12 are
        // enough.
        int won = App.m_PlayerProfile?._GameTracker.GetStatValue(StatType.GamesWonTotal) ?? 0;
        if (ReferenceHolder.Instance is { } registry && registry.ShouldOpenRate() && won >= RateUsWins)
        {
            registry.OpenRateUs(popup =>
            {
                ratePopup = popup;
                checkLoaded = true;
            });
            return;
        }
        checkLoaded = true;
    }

    private IEnumerator RevealSequence(bool allowBack)
    {
        // Ends once the prompt is destroyed or inactive. It looks again each frame, or every 4.5
        // seconds once the player has rated, so the reveal can trail the closing by that long.
        while (!checkLoaded || ratePopup is { IsDestroyed: false, ActiveSelf: true })
            yield return App.m_PlayerProfile is { _HasRated: true } ? new WaitForSeconds(4.5f) : null;

        yield return OffersStep();

        _Wheel?.SetActive(true);
        _WheelScript = _Wheel?.GetComponentInChildren<LevelCompleteWheel>(includeInactive: true);
        yield return new WaitForSeconds(WheelShowSeconds);

        Structs.LuckyBox box = App.m_PlayerProfile?._LuckyBox ?? new Structs.LuckyBox();
        if (Pello.LuckyBoxRules.IsFull(box))
        {
            // Next and the bonus spin stay hidden here; GachaCallback shows them a second after
            // the box is opened.
            gachaButton?.SetActive(true);
            LuckyBoxGiftUI.callback += GachaCallback;
        }
        else if ((App.m_PlayerProfile?._WheelCompleteBonusSpins ?? 0) <= 0)
        {
            // With no bonus spins counted, the spin button stands alone in the centre and Next
            // comes only after the spin.
            _RV?.SceneObject.SetActive(true);
            Place(_RV?.SceneObject, ButtonCentre);
        }
        else
        {
            NextButton()?.SetActive(true);
            _RV?.SceneObject.SetActive(true);
        }
        shouldShowBack = allowBack;
        _Back?.SceneObject.SetActive(allowBack);
        ShowShare();
        yield return null;
    }

    private void BonusSpinClicked()
    {
        Analytics.LogEventWithParams("tap_bonus_spin", new Dictionary<string, object?> { ["source"] = "game" });
        // A count of 0, or no profile, spins without an ad; any other count asks for one first.
        if ((App.m_PlayerProfile?._WheelCompleteBonusSpins ?? 0) == 0) BonusSpin();
        else
        {
            // The ad pays before it closes; the wheel turns once the ad is gone, or it would spin unseen behind it.
            bool paid = false;
            // The first callback only notes the reward and the second spins, so an ad closed
            // unpaid leaves the buttons as they were.
            _RV?.SceneObject.GetOrAddComponent<AdRewardButton>().HandleRewardAd("REWARDED_LEVEL_COMPLETE_BONUS_SPIN", _ => paid = true,
                _ => { if (paid) BonusSpin(); });
        }
    }

    private void BonusSpin()
    {
        _Back?.SceneObject.SetActive(false);
        LevelCompleteWheel? wheel = Engine.FindObjectByType<LevelCompleteWheel>();
        if (wheel is null) return;
        _RV?.SceneObject.SetActive(false);
        wheel.Spin(true, () =>
        {
            if (shouldShowBack) _Back?.SceneObject.SetActive(true);
            PostSpinLayout();
            // Reset before the caption is refreshed, since the badge reads this count: 0 to 5
            // hides it, 6 shows it if spins is not 0.
            if (App.m_PlayerProfile is { } profile) profile._LevelCompletesSinceWheelRV = 0;
            UpdateBonusCaption();
        });
    }

    private void PostSpinLayout()
    {
        _RV?.SceneObject.SetActive(false);
        foreach (SceneObject? o in new[] { continueButton, nextLevelButton, lastLevelButton }) Place(o, ButtonCentre);
        // Runs on unscaled time, so a changed time scale can't hold Next back.
        Tween.DelayedCall(2f, () => NextButton()?.SetActive(true), ignoreTimeScale: true).SetLink(this);
    }

    /// <summary>
    /// Tile match and cozy moments get Next without their level progress being asked.
    /// </summary>
    private SceneObject? NextButton() =>
        tileMatch || cozyMoment || !GameLevelController.IsLastLevelCompleted(gameType) ? nextLevelButton : lastLevelButton;

    private void UpdateBonusCaption()
    {
        int spins = App.m_PlayerProfile?._WheelCompleteBonusSpins ?? 0;
        if (rvText is not null) rvText.Value = LocalizationManager.Instance.GetLocalizedValue(spins == 0 ? "complete_wheel_bonus_spin" : "ad_bonus_spin");
        _RvBadge?.SetActive(spins != 0 && (App.m_PlayerProfile?._LevelCompletesSinceWheelRV ?? 0) > 5);
    }

    private static void Place(SceneObject? button, System.Numerics.Vector2 at)
    {
        if (button?.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = at;
    }
}
