using System.Collections.Concurrent;
using System.Globalization;
using Pello;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Services.Ads;
using Pello.Platform.Services.Attribution;

namespace Services.Ads;

/// <summary>
/// The game's only door to the ad SDK: initialises it once, loads and shows rewarded ads, turns the SDK's callbacks
/// into the four events on the main thread, keeps the time of the last earned reward (the pacing record) and reports
/// impressions and revenue. It grants nothing: the offer that asked pays in its reward callback.
/// </summary>
/// <remarks>
/// Main thread, except the SDK callbacks (<c>OnSdk...</c>), which may come on any thread: each posts its work to the
/// main thread, and so do the state and inventory notifications, so they arrive after the work that caused them.
/// </remarks>
public static partial class AdManager
{
    public enum RewardAdState
    {
        Idle = 0,
        Loading = 1,
        Ready = 2,
        Showing = 3,
        Failed = 4,
    }

    public const string _lastShownInterstitialAdKey = "LastShownInterstitialAdKey";
    public const int MaxRetryAttempts = 3;

    /// <summary>Real seconds after a reward or a close before the volume comes back.</summary>
    public const float AudioResumeSeconds = 0.05f;

    private const string Tag = "AdManager: ";

    private static readonly object Gate = new();
    private static TaskCompletionSource<bool> s_initialization = NewInitialization();
    private static bool s_initializeStarted;
    private static IAdMediation? s_mediation;
    private static readonly ConcurrentQueue<Action> s_posted = new();
    private static volatile MainThreadQueue? s_mainQueue;

    private static float savedTimescale = 1f;
    private static RewardAdState rewardAdState;
    private static bool isRewardAdFetchInProgress;
    private static int rewardAdLoadRetryCount;
    // The pending retry timer counts only while its number is the current one; 0 is none.
    private static int rewardAdLoadingRetryDelay;
    private static int s_retryTimers;
    private static string currentRewardPlacement = string.Empty;

    private static readonly HandlerList<Action<AdCallbacks.RewardStateChange>> s_stateHandlers = new();
    private static readonly HandlerList<Action<AdCallbacks.InventoryState>> s_inventoryHandlers = new();
    private static readonly HandlerList<Action> s_loadedHandlers = new();
    private static readonly HandlerList<Action> s_loadFailedHandlers = new();

    /// <summary>Where ads come from; none while the composition has not set one.</summary>
    public static IRewardedAdSource? Source
    {
        get => ServiceRoot.Current.RewardedAds;
        set => ServiceRoot.Current.RewardedAds = value;
    }

    /// <summary>The rewarded ad unit (a setting); empty when not configured.</summary>
    public static string RewardUnitId { get; set; } = string.Empty;

    public static RewardAdState State => rewardAdState;

    public static int RetryCount => rewardAdLoadRetryCount;

    /// <summary>A background retry is waiting on its timer.</summary>
    public static bool RetryPending => rewardAdLoadingRetryDelay != 0;

    public static string CurrentPlacement => currentRewardPlacement;

    /// <summary>The SDK's mediation, once <see cref="Initialize"/> gave it one.</summary>
    public static IAdMediation? Mediation => s_mediation;

    public static event Action<AdCallbacks.RewardStateChange> OnRewardStateChanged
    {
        add => s_stateHandlers.Add(value);
        remove => s_stateHandlers.Remove(value);
    }

    public static event Action<AdCallbacks.InventoryState> OnRewardInventoryChanged
    {
        add => s_inventoryHandlers.Add(value);
        remove => s_inventoryHandlers.Remove(value);
    }

    public static event Action OnRewardAdLoaded
    {
        add => s_loadedHandlers.Add(value);
        remove => s_loadedHandlers.Remove(value);
    }

    public static event Action OnRewardAdLoadFailed
    {
        add => s_loadFailedHandlers.Add(value);
        remove => s_loadFailedHandlers.Remove(value);
    }

    /// <summary>
    /// Starts the SDK once per run: key, player, consent as given (nothing leaves this machine), then initialisation.
    /// A later call does nothing. The key is never logged.
    /// </summary>
    public static Task<bool> Initialize(IAdMediation mediation, string sdkKey, string rewardUnitId)
    {
        ArgumentNullException.ThrowIfNull(mediation);
        lock (Gate)
        {
            if (s_initializeStarted) return s_initialization.Task;
            s_initializeStarted = true;
            s_mediation = mediation;
        }
        NoteMainThread();
        RewardUnitId = rewardUnitId ?? string.Empty;
        mediation.SetSdkKey(sdkKey ?? string.Empty);
        mediation.SetUserId(App.GetPlayerIDUnique() ?? string.Empty);
        mediation.SetConsent(hasUserConsent: true, doNotSell: false, verboseLogging: false);
        StartSdk(mediation).Forget(nameof(AdManager));
        return s_initialization.Task;
    }

    /// <summary>Completes with true once the SDK has called back after initialisation, whatever it reported.</summary>
    public static Task<bool> WaitForInitialization() => s_initialization.Task;

    public static bool IsRewardReady() => Source?.IsReady == true;

    /// <summary>Loads an ad for the player, with the loading overlay.</summary>
    public static void FetchRewardAd() => FetchRewardAdInternal(showLoadingUI: true);

    /// <summary>Loads an ad ahead of an offer, without the overlay: no player asked for it yet.</summary>
    public static void PreloadRewardAd() => FetchRewardAdInternal(showLoadingUI: false);

    /// <summary>Opens the SDK's mediation debugger.</summary>
    public static void ShowMediationDebugger() => s_mediation?.ShowMediationDebugger();

    public static void ShowRewardAd(string placement)
    {
        NoteMainThread();
        if (rewardAdState == RewardAdState.Showing)
        {
            Info("Attempting to show reward ad while one is already showing");
            return;
        }
        if (!IsRewardReady() || Source is not { } source)
        {
            Info("Attempted to show reward ad, but none available");
            rewardAdState = RewardAdState.Failed;
            UpdateRewardState(AdCallbacks.RewardState.DidError);
            return;
        }
        Info("Showing rewarded ad id: " + RewardUnitId + ", placement: " + placement);
        rewardAdState = RewardAdState.Showing;
        currentRewardPlacement = placement;
        Services.Analytics.Analytics.LogEventWithParams("ad_show", new Dictionary<string, object?>
        {
            ["ad_placement"] = placement,
            ["ad_type"] = "rewarded",
        });
        source.Show(placement);
    }

    /// <summary>Whether the cooldown since the last earned reward has passed; true without a readable record.</summary>
    public static bool hasMetInterstitialPacingRules()
    {
        string text = ServiceRoot.Current.Preferences?.GetString(_lastShownInterstitialAdKey) ?? string.Empty;
        if (text.Length == 0)
        {
            Info("No ad was recorded as shown before");
            return true;
        }
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long last) || last <= 0)
        {
            Info("Invalid last shown timestamp");
            return true;
        }
        // Whole seconds in 64 bits: a float steps by minutes at today's Unix times.
        long now = NowUnixSeconds();
        long cooldown = (long)Math.Round(RemoteConfig.RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd);
        bool shouldShow = last + cooldown < now;
        PPLogger.Log(string.Format(CultureInfo.InvariantCulture, "{0}: Current Time: {1}, Cooldown: {2}, Last Shown: {3}, Should Show: {4}",
            Tag, now, cooldown, last, shouldShow));
        return shouldShow;
    }

    /// <summary>Stores now as the last earned reward and resets the games-won-since-ad count.</summary>
    public static void MarkInterstitialShown(bool wasRewarded)
    {
        PPLogger.Log(Tag + "Mark interstital shown");
        if (ServiceRoot.Current.Preferences is { } prefs)
        {
            prefs.SetString(_lastShownInterstitialAdKey, NowUnixSeconds().ToString(CultureInfo.InvariantCulture));
            prefs.Save();
        }
        if (App.m_PlayerProfile?._GameTracker is { } tracker)
        {
            tracker.ResetStat(StatType.GamesWonAd);
            if (!wasRewarded) tracker.IncrementStat(StatType.InternalInterstitial);
        }
    }

    /// <summary>Saves the time scale and mutes the game, as when an ad comes on screen.</summary>
    public static void PauseAudio()
    {
        savedTimescale = Engine.Current?.Time.TimeScale ?? 1f;
        AudioListener.Volume = 0f;
    }

    private static void FetchRewardAdInternal(bool showLoadingUI)
    {
        NoteMainThread();
        if (isRewardAdFetchInProgress)
        {
            Info("Reward ad fetch already in progress");
            return;
        }
        if (Source is { } source && AppServices.HasVerifiedConnection?.Invoke() == true)
        {
            Info("Fetching reward ad");
            isRewardAdFetchInProgress = true;
            rewardAdState = RewardAdState.Loading;
            if (showLoadingUI) LoadingUIManager.Open("generic_loading");
            source.Load();
            return;
        }
        Info("No internet connection, can't fetch reward ad");
        rewardAdState = RewardAdState.Failed;
        s_loadFailedHandlers.Invoke(h => h());
    }

    private static async Task StartSdk(IAdMediation mediation)
    {
        bool success = false;
        try { success = await mediation.InitializeAsync(); }
        catch (Exception e) { PPLogger.Warning(Tag + "SDK initialisation failed: " + e.Message); }
        OnSdkInitialized(success);
    }

    // Where the SDK calls back; it goes straight to the analytics back end and touches no game state.
    private static void OnSdkInitialized(bool success)
    {
        try
        {
            Services.Analytics.Analytics.Backend?.LogEvent("ads_sdk_initialized", new Dictionary<string, object?> { ["success"] = success });
        }
        catch (Exception e)
        {
            PPLogger.Error(Tag + "Failed to log the SDK initialisation: " + e.Message);
        }
        s_initialization.TrySetResult(true);
    }

    private static void UpdateRewardState(AdCallbacks.RewardState state) =>
        Post(() => s_stateHandlers.Invoke(h => h(new AdCallbacks.RewardStateChange(state))));

    private static void UpdateRewardInventory(AdCallbacks.InventoryState state) =>
        Post(() => s_inventoryHandlers.Invoke(h => h(state)));

    private static void Info(string message) => PPLogger.Log(Tag + ": " + message);

    private static long NowUnixSeconds() => new DateTimeOffset(ServiceRoot.Current.Clock.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();

    private static TaskCompletionSource<bool> NewInitialization() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal static void ResetForTests()
    {
        while (s_posted.TryDequeue(out _)) { }
        s_mainQueue = null;
        lock (Gate)
        {
            s_initialization = NewInitialization();
            s_initializeStarted = false;
            s_mediation = null;
        }
        RewardUnitId = string.Empty;
        savedTimescale = 1f;
        rewardAdState = RewardAdState.Idle;
        isRewardAdFetchInProgress = false;
        rewardAdLoadRetryCount = 0;
        rewardAdLoadingRetryDelay = 0;
        s_retryTimers = 0;
        currentRewardPlacement = string.Empty;
        s_stateHandlers.Clear();
        s_inventoryHandlers.Clear();
        s_loadedHandlers.Clear();
        s_loadFailedHandlers.Clear();
    }

    /// <summary>Handlers in order; adding one already there, or removing one that is not, does nothing.</summary>
    private sealed class HandlerList<T> where T : Delegate
    {
        private readonly List<T> _handlers = new();

        public void Add(T handler)
        {
            if (handler is not null && !_handlers.Contains(handler)) _handlers.Add(handler);
        }

        public void Remove(T handler) => _handlers.Remove(handler);

        public void Clear() => _handlers.Clear();

        // A copy: a handler may unsubscribe (a button disabled by its own callback).
        public void Invoke(Action<T> call)
        {
            foreach (T handler in _handlers.ToArray()) call(handler);
        }
    }
}
