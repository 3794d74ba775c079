using System.Collections;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace WordConnect;

// The offers around the wheel: the wheel bonus before the reveal, the win-target reward before the wheel, and the
// way into the gachapon once the lucky box is full.
public partial class LevelCompletePopup
{
    public const int WheelBonusEvery = 7;
    public const float OfferPollSeconds = 0.1f;

    /// <summary>The wheel-bonus check when no popup is open, then the reveal.</summary>
    private async Task Reveal(bool allowBack)
    {
        try
        {
            if (PopupManager.Instance?.IsPopupActive() != true) await WheelBonusCheck();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!IsDestroyed) StartRoutine(RevealSequence(allowBack));
    }

    /// <summary>
    /// Every 7th win offers the wheel bonus, unless one was activated since the profile loaded, or one is running and
    /// the offer has been seen fewer than twice. Finishes once the offer has gone.
    /// </summary>
    public async Task WheelBonusCheck()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        if (profile._WheelBonusTimer is { } end && GameClock.Now < end && profile._SeenWheelBonusPopup < 2) return;
        int won = profile._GameTracker.GetStatValue(StatType.GamesWonTotal);
        if (won % WheelBonusEvery != 0 || profile.wheelBonusActivateInSession) return;
        if (ReferenceHolder.Instance?._WheelBonus is not { } slot) return;
        wheelBonusOffer = await slot.CreateInstance(false, null);
        while (wheelBonusOffer is { IsDestroyed: false, ActiveSelf: true }) await DelayRealtime(OfferPollSeconds);
    }

    // The badge and the widget show; a reached target with a reward left is offered first, and the wheel waits for it.
    private IEnumerator OffersStep()
    {
        _Gacha?.SetActive(true);
        _Streak?.SetActive(StreakManager.IsStreakAvailable());
        if (!StreakManager.IsDailyGoalCompleted() || !StreakManager.IsStreakAvailable() || ReferenceHolder.Instance is not { } registry) yield break;
        bool called = false;
        registry.OpenPopupByTemplate(registry._StreakPopup, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, popup =>
        {
            streakPopup = popup;
            called = true;
        }, false);
        _Streak?.SetActive(false);
        while (!called || streakPopup is { IsDestroyed: false, ActiveSelf: true }) yield return null;
    }

    // The screen's gachapon button opens the box through the widget, so the widget's listeners hear of it too.
    private void OpenGachapon()
    {
        gachaButton?.SetActive(false);
        if (_Gacha?.GetComponent<LuckyBoxGiftUI>() is { } widget)
        {
            widget.OpenGift();
            return;
        }
        LuckyBoxGiftUI.callback -= GachaCallback;
        if (App.m_PlayerProfile is { } profile) LuckyBoxRules.TryOpen(profile._LuckyBox);
        GachaCallback();
    }

    /// <summary>After the gachapon opened from a full box: a second later Back, the bonus set, Next and the bonus spin.</summary>
    public void GachaCallback()
    {
        gachaButton?.SetActive(false);
        Tween.DelayedCall(1f, () =>
        {
            _Back?.SceneObject.SetActive(shouldShowBack);
            _Gacha?.SetActive(false);
            _WheelScript?.UpdateWheel(false);
            nextLevelButton?.SetActive(true);
            _RV?.SceneObject.SetActive(true);
            UpdateCoins();
        }, ignoreTimeScale: true).SetLink(this);
    }
}
