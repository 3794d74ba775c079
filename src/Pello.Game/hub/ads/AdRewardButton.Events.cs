/*
 * Turns the ad service's events into this button's state and into the two callbacks stored by
 * HandleRewardAd. A load or inventory event ends the wait and passes the pending placement to
 * ShowRewardAd, and later state changes run the reward callback and then the dismiss callback.
 * Failure to load, to be ready or to stay on screen ends in NoAdsAvailable, which runs the dismiss
 * callback instead. The flag isWaitingForAdToLoad admits load results, while ownsShownAd admits
 * results of the ad on screen.
 */
using Services.Ads;
using RewardStateChange = Services.Ads.AdCallbacks.RewardStateChange;

namespace Pello;

public partial class AdRewardButton
{
    /// <summary>Idle 0, Loading 1, Ready 2, Showing 3, Rewarded 4, Failed 5.</summary>
    public enum AdState
    {
        Idle = 0,
        Loading = 1,
        Ready = 2,
        Showing = 3,
        Rewarded = 4,
        Failed = 5,
    }

    private void OnAdLoaded()
    {
        // Load events reach every enabled button, so one that asked for nothing stops here. So
        // does a second signal for the same load, because the first clears both fields.
        if (!isWaitingForAdToLoad || pendingPlacement is not { } placement) return;
        // Retires the load timer: one started with 1 finds 2 here and does nothing when it runs
        // out.
        timerGeneration++;
        isWaitingForAdToLoad = false;
        pendingPlacement = null;
        currentState = AdState.Ready;
        ShowRewardAd(placement);
    }

    /// <summary>
    /// Also called by RunLoadTimer when adLoadTimeout passes without an answer, so a silent service
    /// ends like a failed load.
    /// </summary>
    private void OnAdLoadFailed()
    {
        if (!isWaitingForAdToLoad) return;
        timerGeneration++;
        currentState = AdState.Failed;
        NoAdsAvailable();
        isWaitingForAdToLoad = false;
        pendingPlacement = null;
    }

    private void OnInventoryChanged(AdCallbacks.InventoryState state)
    {
        if (state == AdCallbacks.InventoryState.HasInventory)
        {
            if (currentState != AdState.Showing) currentState = AdState.Ready;
            if (isWaitingForAdToLoad && pendingPlacement is not null) OnAdLoaded();
        }
        else if (currentState is not (AdState.Showing or AdState.Rewarded))
        {
            currentState = AdState.Idle;
        }
    }

    // Every button follows the ad on screen; only the one that asked for it runs its callbacks.
    private void OnRewardStateChanged(RewardStateChange change)
    {
        switch (change.State)
        {
            case AdCallbacks.RewardState.DidShow:
                currentState = AdState.Showing;
                break;
            // The dismiss callback stays stored here and runs at DidDismiss, so a paid ad calls
            // back twice, reward first.
            case AdCallbacks.RewardState.DidReward when ownsShownAd:
                currentState = AdState.Rewarded;
                TakeAndRun(ref rewardCallback, change);
                break;
            case AdCallbacks.RewardState.DidDismiss:
                if (ownsShownAd)
                {
                    ownsShownAd = false;
                    TakeAndRun(ref dismissCallback, change);
                }
                // Runs for buttons that don't own the ad too, since DidShow moved them to Showing
                // as well.
                BackToIdle().Forget(this);
                break;
            // An ad that failed on screen would otherwise leave the offer waiting and the button refusing requests.
            case AdCallbacks.RewardState.DidError when ownsShownAd:
                ownsShownAd = false;
                currentState = AdState.Failed;
                NoAdsAvailable();
                break;
        }
    }

    private void ShowRewardAd(string placement)
    {
        if (currentState is AdState.Showing or AdState.Rewarded)
        {
            Pello.Platform.Logging.Log.Warning("AdRewardButton: Trying to show ad while already showing or just rewarded");
            return;
        }
        if (AdManager.IsRewardReady())
        {
            // State and ownership are set before the call, so an event raised during ShowRewardAd
            // already finds its owner.
            currentState = AdState.Showing;
            ownsShownAd = true;
            LoadingUIManager.Close();
            AdManager.ShowRewardAd(placement);
            return;
        }
        currentState = AdState.Failed;
        NoAdsAvailable();
    }

    // The no-ads popup, then the dismissal the offer waits for; the reward callback stays stored.
    private void NoAdsAvailable()
    {
        LoadingUIManager.Close();
        if (ReferenceHolder.Instance is { } registry)
            registry.OpenGenericPopupOverlay("no_ads_available_title", "no_ads_available_desc", "generic_okay", "no_rewarded_ads_available", null, false);
        else PPLogger.Warning("[AdRewardButton] No registry to show the no-ads popup in.");
        TakeAndRun(ref dismissCallback, new RewardStateChange(AdCallbacks.RewardState.DidDismiss));
    }

    private async Task BackToIdle()
    {
        try { await DelayRealtime(0.1f); }
        catch (OperationCanceledException) { return; }
        // A button switched off during the delay was already set to Idle by OnDisable.
        if (SceneObject.ActiveInHierarchy) currentState = AdState.Idle;
    }

    private static void TakeAndRun(ref Action<RewardStateChange>? slot, RewardStateChange change)
    {
        // The slot is emptied before the call, so a repeated event runs nothing and a callback may
        // store a new request without losing it.
        Action<RewardStateChange>? callback = slot;
        slot = null;
        callback?.Invoke(change);
    }
}
