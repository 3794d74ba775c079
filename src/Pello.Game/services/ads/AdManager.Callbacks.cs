/*
 * Turns the ad SDK's rewarded callbacks into changes of the manager's state, notices to its
 * handlers and reports. Each callback but revenue paid wraps its body for Post, which puts it in
 * s_posted and asks for RunPosted on the main thread. State and inventory notices go through Post
 * again as work of their own. A failed load starts a timed retry, which leads back to
 * FetchRewardAdInternal. A displayed ad mutes the game; the reward and the close both bring time
 * scale and volume back.
 */
using System.Globalization;
using Pello;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Services.Attribution;

namespace Services.Ads;

public static partial class AdManager
{
    // The SDK's seven rewarded callbacks. Any thread: all but revenue paid post their work to the main thread.

    public static void OnSdkAdLoaded(AdInfo ad) => Post(() =>
    {
        Info("Reward ad loaded: " + RewardUnitId);
        isRewardAdFetchInProgress = false;
        rewardAdState = RewardAdState.Ready;
        // The next failed load starts a new round of retries at the shortest delay.
        rewardAdLoadRetryCount = 0;
        if (CrashReporting.Reporter is { } crash)
        {
            // The network's name is itself the key, so an ad without one sets none.
            if (ad.NetworkName.Length > 0) crash.SetCustomKey(ad.NetworkName, ad.DspName);
            crash.Log("Reward ad loaded: " + ad.CrashFields);
        }
        UpdateRewardInventory(AdCallbacks.InventoryState.HasInventory);
        LoadingUIManager.Close();
        s_loadedHandlers.Invoke(h => h());
    });

    public static void OnSdkAdLoadFailed(int errorCode, string message) => Post(() =>
    {
        PPLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0}: Failed to load reward ad: {1} | Error: {2} | {3}", Tag, RewardUnitId, errorCode, message));
        // Cleared before the handlers run, so one that fetches again at once is not turned away as
        // already in progress.
        isRewardAdFetchInProgress = false;
        rewardAdState = RewardAdState.Failed;
        UpdateRewardInventory(AdCallbacks.InventoryState.EmptyInventory);
        LoadingUIManager.Close();
        s_loadFailedHandlers.Invoke(h => h());
        ScheduleRetry();
    });

    public static void OnSdkAdDisplayed(AdInfo ad) => Post(() =>
    {
        if (ServiceRoot.Current.Device is { } device) device.KeepScreenAwake = true;
        PauseAudio();
        Info("Reward ad displayed: " + RewardUnitId);
        CrashReporting.Reporter?.Log("Reward ad displayed: " + ad.CrashFields);
        UpdateRewardState(AdCallbacks.RewardState.DidShow);
        UpdateRewardInventory(AdCallbacks.InventoryState.EmptyInventory);
    });

    public static void OnSdkAdDisplayFailed(int errorCode) => Post(() =>
    {
        LoadingUIManager.Close();
        PPLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0}: Failed to display reward ad: {1} | Error: {2}", Tag, RewardUnitId, errorCode));
        rewardAdState = RewardAdState.Failed;
        UpdateRewardInventory(AdCallbacks.InventoryState.EmptyInventory);
        UpdateRewardState(AdCallbacks.RewardState.DidError);
        // No retry is scheduled here; the next load waits for a new fetch.
        rewardAdLoadRetryCount = 0;
    });

    public static void OnSdkReceivedReward(AdInfo ad) => Post(() =>
    {
        LoadingUIManager.Close();
        Info("User received reward for ad");
        // True resets the games-won count without counting an internal interstitial.
        MarkInterstitialShown(true);
        // The placement comes from ShowRewardAd and is emptied by OnSdkAdHidden, so the reward has
        // to arrive before the close to be reported under it.
        Services.Analytics.Analytics.LogEventWithParams("ad_reward_earned", new Dictionary<string, object?>
        {
            ["ad_placement"] = currentRewardPlacement,
            ["network"] = ad.NetworkName,
        });
        Services.Analytics.AttributionEventTracker.TrackEvent("af_ad_impression", new Dictionary<string, string>
        {
            ["revenue"] = ad.Revenue.ToString(CultureInfo.InvariantCulture),
            ["ad_network"] = ad.NetworkName,
            ["ad_placement"] = currentRewardPlacement,
        });
        ResumeAudio();
        UpdateRewardState(AdCallbacks.RewardState.DidReward);
    });

    /// <summary>
    /// Comes after a watched ad as well as one closed early, so DidDismiss alone does not tell a
    /// handler that no reward was earned.
    /// </summary>
    public static void OnSdkAdHidden(AdInfo ad) => Post(() =>
    {
        LoadingUIManager.Close();
        if (ServiceRoot.Current.Device is { } device) device.KeepScreenAwake = false;
        Info("Reward ad closed: " + RewardUnitId);
        rewardAdState = RewardAdState.Idle;
        currentRewardPlacement = string.Empty;
        ResumeAudio();
        UpdateRewardState(AdCallbacks.RewardState.DidDismiss);
    });

    /// <summary>Handled where it arrives: only the attribution report.</summary>
    public static void OnSdkRevenuePaid(AdInfo ad)
    {
        // This runs on the SDK's own thread, outside RunPosted's catch. LocalRewardedAds.Paid
        // calls it just before the reward callback, so an exception let out here would cost the
        // player the reward.
        try
        {
            Services.Analytics.AttributionEventTracker.Service?.LogAdRevenue(new AdRevenue(ad.NetworkName, "custom_mediation", "USD", ad.Revenue,
                new Dictionary<string, string>
                {
                    ["country"] = s_mediation?.CountryCode ?? string.Empty,
                    ["ad_unit"] = RewardUnitId,
                    ["ad_type"] = ad.AdFormat,
                    ["placement"] = ad.Placement,
                }));
        }
        catch (Exception e)
        {
            PPLogger.Error(Tag + "Failed to report ad revenue: " + e.Message);
        }
    }

    /// <summary>Runs the main-thread work the SDK callbacks posted, in order, until none is left. Main thread.</summary>
    internal static void RunPosted()
    {
        // Work posted while the loop runs is taken in the same pass; a RunPosted asked for earlier
        // may then find nothing left.
        while (s_posted.TryDequeue(out Action? work))
        {
            // Caught per item, so one failure does not hold up the work behind it.
            try { work(); }
            catch (Exception e) { PPLogger.Error(Tag + "Ad callback work threw: " + e); }
        }
    }

    // Posted even from the main thread, so notifications come after the work that caused them. A worker thread has
    // no engine of its own: the queue of the engine the manager was last called on takes its work then.
    private static void Post(Action work)
    {
        // Queued before RunPosted is requested, so that run finds it.
        s_posted.Enqueue(work);
        try
        {
            if (MainThreadDispatcher.Instance is not null)
            {
                MainThreadDispatcher.RunOnMainThread(RunPosted);
                return;
            }
        }
        catch (InvalidOperationException)
        {
            // The dispatcher went between the test and the post: the engine's queue still runs it.
        }
        if ((Engine.Current?.MainThread ?? s_mainQueue) is { } queue) queue.Post(RunPosted);
        else RunPosted();
    }

    // Main thread: remembers where worker-thread callbacks go.
    private static void NoteMainThread()
    {
        // Without a current engine the last known queue is kept.
        if (Engine.Current is { } engine) s_mainQueue = engine.MainThread;
    }

    /// <summary>
    /// Failures in a row wait 2, 4 and 8 seconds (1 &lt;&lt; 1, 1 &lt;&lt; 2, 1 &lt;&lt; 3). The
    /// fourth gives up and sets the count to 0, so a later failure waits 2 seconds again.
    /// </summary>
    private static void ScheduleRetry()
    {
        if (rewardAdLoadRetryCount >= MaxRetryAttempts)
        {
            Info("Max retry attempts reached, giving up on loading reward ad");
            rewardAdLoadRetryCount = 0;
            return;
        }
        rewardAdLoadRetryCount++;
        int delay = 1 << rewardAdLoadRetryCount;
        PPLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0}: Will retry loading reward ad in {1} seconds (attempt {2}/{3})",
            Tag, delay, rewardAdLoadRetryCount, MaxRetryAttempts));
        // A new number retires any older timer: if timer 1 still waits when timer 2 starts, it
        // wakes, sees 2 and stops.
        int timer = ++s_retryTimers;
        rewardAdLoadingRetryDelay = timer;
        RetryAfter(timer, delay).Forget(nameof(AdManager));
    }

    // A retry follows no player action, so it opens no loading overlay.
    private static async Task RetryAfter(int timer, float seconds)
    {
        try { await RunLifetime.Owner.DelayRealtime(seconds); }
        catch (OperationCanceledException) { return; }
        if (rewardAdLoadingRetryDelay != timer) return;
        rewardAdLoadingRetryDelay = 0;
        // Without a source or verified connection this fails at once and schedules no further
        // retry.
        FetchRewardAdInternal(showLoadingUI: false);
    }

    private static void ResumeAudio()
    {
        if (Engine.Current is { } engine) engine.Time.TimeScale = savedTimescale;
        RestoreVolume().Forget(nameof(AdManager));
    }

    /// <summary>
    /// PauseAudio saves no volume, so this returns to full.
    /// </summary>
    private static async Task RestoreVolume()
    {
        try { await RunLifetime.Owner.DelayRealtime(AudioResumeSeconds); }
        catch (OperationCanceledException) { return; }
        AudioListener.Volume = 1f;
        MusicController.Instance?.AdFixAudio();
    }
}
