/*
 * Checks the static AdManager, which fetches, retries and shows rewarded ads and keeps the time of
 * the last reward. The tests drive it from both ends: FetchRewardAd and ShowRewardAd as the game
 * calls them, and the scripted source's FinishLoad, FailLoad, Pay and Close as the SDK's answers.
 * Some results are posted for later, and RunPosted or a step of the rig lets them through.
 * ManagerRig gathers the notices in Seen, in one list, so that their order can be compared.
 */
using Pello.Platform.Audio;
using Pello.Platform.Services.Ads;
using Pello.Platform.Services.Attribution;
using Pello.Platform.Storage;
using Pello.Platform.Timing;
using Services.Ads;
using Services.Analytics;
using RewardState = Services.Ads.AdCallbacks.RewardState;

namespace Pello.Game.Tests.GameServices.Ads;

public class AdManagerTests
{
    private static readonly DateTime Today = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The manager on a scripted SDK, with a clock, preferences, analytics and attribution to read back.</summary>
    private sealed class ManagerRig : IDisposable
    {
        private readonly AdRig _rig;

        public ManagerRig(bool online = true)
        {
            _rig = new AdRig(Source, online);
            ServiceRoot.Current.Clock = Clock;
            ServiceRoot.Current.Preferences = Prefs;
            Analytics.Backend = Events;
            AttributionEventTracker.Service = Attribution;
            // Fixes the cooldown at three minutes, the limit on which the 179 and 181 second
            // pacing rows rest.
            global::Services.RemoteConfig.RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd = 180f;
            AdManager.OnRewardStateChanged += s => Seen.Add(s.State.ToString());
            AdManager.OnRewardInventoryChanged += s => Seen.Add(s.ToString());
            AdManager.OnRewardAdLoaded += () => Seen.Add("loaded");
            AdManager.OnRewardAdLoadFailed += () => Seen.Add("failed");
        }

        public ScriptedAdSource Source { get; } = new();
        public ManualClock Clock { get; } = new(Today);
        public InMemoryPreferences Prefs { get; } = new();
        public InMemoryAnalyticsBackend Events { get; } = new();
        public LocalAttribution Attribution { get; } = new();
        public List<string> Seen { get; } = new();
        public AdRig Ads => _rig;

        /// <summary>
        /// Keeps the events of single ads; "ads_sdk_initialized" does not match, as its third
        /// letter is an s.
        /// </summary>
        public IEnumerable<string> EventNames => Events.Events.Select(e => e.Name).Where(n => n.StartsWith("ad_", StringComparison.Ordinal));

        public void Dispose() => _rig.Dispose();
    }

    [Fact]
    public void AnOnlineFetchLoadsOnceWithOneOverlay_AndAFetchInFlightIsIgnored()
    {
        using var rig = new ManagerRig();

        AdManager.FetchRewardAd();
        AdManager.FetchRewardAd();

        Assert.Equal(AdManager.RewardAdState.Loading, AdManager.State);
        Assert.True(LoadingUIManager.IsOpen);
        Assert.Equal(1, rig.Source.Loads);
        rig.Source.FinishLoad();
        Assert.False(LoadingUIManager.IsOpen);
        // The inventory notice is posted on its own, after the loaded work.
        Assert.Equal(["loaded", "HasInventory"], rig.Seen);
        Assert.Equal(AdManager.RewardAdState.Ready, AdManager.State);
    }

    [Fact]
    public void AnOfflineFetchFailsBeforeItReturns_WithoutOverlayOrRetry()
    {
        using var rig = new ManagerRig(online: false);

        AdManager.FetchRewardAd();

        // Read without a step or RunPosted in between, so the failure must be raised inside the
        // fetch call itself.
        Assert.Equal(["failed"], rig.Seen);
        Assert.Equal(AdManager.RewardAdState.Failed, AdManager.State);
        Assert.False(AdManager.RetryPending);
        rig.Ads.Step(20f);
        Assert.Equal(0, rig.Source.Loads);
        Assert.False(LoadingUIManager.IsOpen);
    }

    [Fact]
    public void FourNoFillsRetryAfterTwoFourAndEightSeconds_ThenGiveUp()
    {
        using var rig = new ManagerRig();

        AdManager.FetchRewardAd();
        // Each pair is the wait in seconds and the total number of loads after it. For (2, 2) the
        // failure sets RetryCount to 1, nothing new loads by 1.8 s, and the second load has
        // started by 2.2 s.
        foreach ((int delay, int loads) in new[] { (2, 2), (4, 3), (8, 4) })
        {
            ScriptedAdSource.FailLoad();
            Assert.Equal(loads - 1, AdManager.RetryCount);
            rig.Ads.Step(delay - 0.2f);
            Assert.Equal(loads - 1, rig.Source.Loads);
            rig.Ads.Step(0.4f);
            Assert.Equal(loads, rig.Source.Loads);
            // A retry follows no tap: no overlay.
            Assert.False(LoadingUIManager.IsOpen);
        }
        // The fourth failure finds the three retries used up: the count goes back to 0 and no
        // fifth load follows.
        ScriptedAdSource.FailLoad();

        Assert.Equal(0, AdManager.RetryCount);
        Assert.False(AdManager.RetryPending);
        rig.Ads.Step(20f);
        Assert.Equal(4, rig.Source.Loads);
    }

    [Fact]
    public void AFailureWhileARetryIsPendingReplacesIt()
    {
        using var rig = new ManagerRig();

        AdManager.FetchRewardAd();
        ScriptedAdSource.FailLoad();
        // The second failure swaps the 2 s wait for one of 4 s: still one load at 2.2 s, two at
        // 4.2 s, and no further load from the replaced retry.
        ScriptedAdSource.FailLoad();
        rig.Ads.Step(2.2f);
        Assert.Equal(1, rig.Source.Loads);
        rig.Ads.Step(2f);
        Assert.Equal(2, rig.Source.Loads);
        rig.Ads.Step(10f);
        Assert.Equal(2, rig.Source.Loads);
    }

    [Fact]
    public void APaidAdReportsInOrderAndRecordsTheRewardTime_ShowWhileShowingDoesNothing()
    {
        using var rig = new ManagerRig();
        AdManager.FetchRewardAd();
        rig.Source.FinishLoad();
        rig.Seen.Clear();

        AdManager.ShowRewardAd("REWARDED_TEST");
        AdManager.RunPosted();
        // With the source ready again, a lack of ads cannot be what stops the next call; the show
        // in progress has to.
        rig.Source.IsReady = true;
        AdManager.ShowRewardAd("REWARDED_TEST");
        Assert.Single(rig.Source.Shown);
        // Separates the show from the reward by three seconds, so the stored time tells which of
        // the two was recorded.
        rig.Clock.Advance(TimeSpan.FromSeconds(3));
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();

        Assert.Equal(["ad_show", "ad_reward_earned"], rig.EventNames);
        Assert.Equal("REWARDED_TEST", rig.Events.Events.Single(e => e.Name == "ad_reward_earned").Parameters["ad_placement"]);
        var impression = Assert.Single(rig.Attribution.Events, e => e.Name == "af_ad_impression");
        Assert.Equal("REWARDED_TEST", impression.Parameters["ad_placement"]);
        Assert.Equal(["DidShow", "EmptyInventory", "DidReward", "DidDismiss"], rig.Seen);
        // Despite the key's name, the value is the time of the reward in Unix seconds, kept as
        // text; hasMetInterstitialPacingRules depends on it.
        long rewardTime = new DateTimeOffset(Today.AddSeconds(3)).ToUnixTimeSeconds();
        Assert.Equal(rewardTime.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Prefs.GetString(AdManager._lastShownInterstitialAdKey));
        Assert.Equal(AdManager.RewardAdState.Idle, AdManager.State);
    }

    [Fact]
    public void AnAdClosedEarlyShowsAndDismissesOnly_AndLeavesTheRecord()
    {
        using var rig = new ManagerRig();
        AdManager.FetchRewardAd();
        rig.Source.FinishLoad();
        rig.Seen.Clear();

        AdManager.ShowRewardAd("REWARDED_TEST");
        // Closed without Pay, so the pacing time is not written and nothing goes to attribution:
        // the impression event is tied to the reward, not to the show.
        ScriptedAdSource.Close();

        Assert.Equal(["DidShow", "EmptyInventory", "DidDismiss"], rig.Seen);
        Assert.False(rig.Prefs.HasKey(AdManager._lastShownInterstitialAdKey));
        Assert.Empty(rig.Attribution.Events);
    }

    [Fact]
    public void ShowingWithNoAdLoadedIsAnErrorOnly()
    {
        using var rig = new ManagerRig();

        AdManager.ShowRewardAd("REWARDED_TEST");
        AdManager.RunPosted();

        Assert.Equal(["DidError"], rig.Seen);
        Assert.Equal(AdManager.RewardAdState.Failed, AdManager.State);
    }

    /// <summary>
    /// With a time scale of 0 a scaled timer would never run out, so the volume has to come back on
    /// real time.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void TheTimeScaleAtDisplayComesBack_AndTheVolumeAfterAFiftiethOfASecondRealTime(float timeScale)
    {
        using var rig = new ManagerRig();
        AdManager.FetchRewardAd();
        rig.Source.FinishLoad();
        rig.Ads.Host.Engine.Time.TimeScale = timeScale;

        AdManager.ShowRewardAd("REWARDED_TEST");
        AdManager.RunPosted();
        Assert.Equal(0f, AudioListener.Volume);
        // Changes the scale while the ad is up: the value put back must be the one from the moment
        // of display, not the current one.
        rig.Ads.Host.Engine.Time.TimeScale = 1f;
        ScriptedAdSource.Pay();

        Assert.Equal(timeScale, rig.Ads.Host.Engine.Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        rig.Ads.Step(0.06f);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void CallbacksFromAWorkerThreadReachListenersOnTheMainThread()
    {
        var sdk = new LocalRewardedAds { LoadSeconds = 0.1f, CallbacksOnWorker = true };
        using var rig = new AdRig(sdk);
        int main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        AdManager.OnRewardAdLoaded += () => threads.Add(Environment.CurrentManagedThreadId);
        AdManager.OnRewardInventoryChanged += _ => threads.Add(Environment.CurrentManagedThreadId);

        AdManager.FetchRewardAd();
        // The worker needs real time and the host needs steps, so the loop gives both, and stops
        // after 200 rounds if a notice never comes.
        for (int i = 0; i < 200 && threads.Count < 2; i++)
        {
            rig.Step(0.05f);
            Thread.Sleep(2);
        }

        Assert.Equal([main, main], threads);
    }

    /// <summary>
    /// Columns are the record, the current Unix time, the seconds since the reward and the expected
    /// answer. A missing, unreadable or zero record does not hold an interstitial back.
    /// </summary>
    public static TheoryData<string?, long, long, bool> PacingRows => new()
    {
        { null, 1_777_000_000, 0, true },
        { "abc", 1_777_000_000, 0, true },
        { "0", 1_777_000_000, 0, true },
        { "", 1_777_000_000, 10, false },
        { "", 1_777_000_000, 600, true },
        // A float would step by 128 s here and blur the three-minute cooldown.
        { "", 1_780_000_000, 179, false },
        { "", 1_780_000_000, 181, true },
    };

    [Theory]
    [MemberData(nameof(PacingRows))]
    public void PacingWaitsThreeMinutesAfterTheLastReward(string? record, long now, long sinceReward, bool expected)
    {
        using var rig = new ManagerRig();
        rig.Clock.SetUtc(DateTimeOffset.FromUnixTimeSeconds(now).UtcDateTime);
        // The timed rows store now less sinceReward, for example 1,780,000,000 - 179 =
        // 1,779,999,821; the others store their text as given, and the null row stores nothing.
        string? stored = record == "" ? (now - sinceReward).ToString(System.Globalization.CultureInfo.InvariantCulture) : record;
        if (stored is not null) rig.Prefs.SetString(AdManager._lastShownInterstitialAdKey, stored);

        Assert.Equal(expected, AdManager.hasMetInterstitialPacingRules());
    }

    [Fact]
    public async Task InitialisationCompletesTrueOnAnSdkFailure_ReportsIt_AndNeverLogsTheKey()
    {
        using var rig = new ManagerRig();
        // A failed start of the SDK still completes with true, so code waiting for it goes on; the
        // failure is reported in the event's success value.
        var sdk = new LocalAdMediation { InitializeSucceeds = false };
        string key = new string('k', 43) + new string('-', 43);

        Task<bool> init = AdManager.Initialize(sdk, key, "0123456789abcdef");
        Assert.True(await init.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.True(await AdManager.WaitForInitialization());
        AnalyticsEvent sent = Assert.Single(rig.Events.Events, e => e.Name == "ads_sdk_initialized");
        Assert.Equal(false, sent.Parameters["success"]);
        Assert.True(sdk.HasSdkKey && sdk.HasUserConsent && !sdk.DoNotSell && !sdk.VerboseLogging);
        Assert.DoesNotContain(rig.Ads.Logs.Lines.Concat(rig.Ads.Logs.Warnings), line => line.Contains(key, StringComparison.Ordinal));
    }
}
