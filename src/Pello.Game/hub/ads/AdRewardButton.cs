using Pello.Platform.Core;
using Services.Ads;
using RewardStateChange = Services.Ads.AdCallbacks.RewardStateChange;

namespace Pello;

/// <summary>
/// Sits on an offer's button: loads a rewarded ad, shows it as soon as it is loaded, and calls the offer back once
/// when the ad pays (<c>rewardCb</c>) and once when it closes or could not be shown (<c>dismissCb</c>). The offer grants
/// its prize in the reward callback; the button grants nothing. Its object must stay active until the ad has closed.
/// </summary>
/// <remarks>Main thread.</remarks>
public partial class AdRewardButton : Component
{
    public float adLoadTimeout = 10f;
    public bool showLoadingUIOnRequest = true;

    private bool isWaitingForAdToLoad;
    private string? pendingPlacement;
    private Action<RewardStateChange>? rewardCallback;
    private Action<RewardStateChange>? dismissCallback;
    private bool isCallbackRegistered;
    // Set while this button's own ad is on screen: another button's stale callbacks never pay for it.
    private bool ownsShownAd;
    // A running timer counts only while its number is the current one.
    private int timerGeneration;

    public AdState currentState { get; private set; } = AdState.Idle;

    /// <summary>Starts a request; refused (with a warning) while one is loading or showing. Always false.</summary>
    public bool HandleRewardAd(string placement, Action<RewardStateChange>? rewardCb, Action<RewardStateChange>? dismissCb)
    {
        if (currentState is AdState.Loading or AdState.Showing)
        {
            Pello.Platform.Logging.Log.Warning("AdRewardButton: Ad request already in progress");
            return false;
        }
        rewardCallback = rewardCb;
        dismissCallback = dismissCb;
        isWaitingForAdToLoad = true;
        pendingPlacement = placement;
        currentState = AdState.Loading;
        if (showLoadingUIOnRequest) LoadingUIManager.Open("generic_loading");
        AdManager.FetchRewardAd();
        if (isWaitingForAdToLoad) RunLoadTimer(++timerGeneration).Forget(this);
        return false;
    }

    protected override void OnEnable()
    {
        if (!isCallbackRegistered)
        {
            AdManager.OnRewardAdLoaded += OnAdLoaded;
            AdManager.OnRewardAdLoadFailed += OnAdLoadFailed;
            AdManager.OnRewardInventoryChanged += OnInventoryChanged;
            AdManager.OnRewardStateChanged += OnRewardStateChanged;
            isCallbackRegistered = true;
        }
        currentState = AdManager.IsRewardReady() ? AdState.Ready : AdState.Idle;
    }

    protected override void OnDisable()
    {
        if (isCallbackRegistered)
        {
            AdManager.OnRewardAdLoaded -= OnAdLoaded;
            AdManager.OnRewardAdLoadFailed -= OnAdLoadFailed;
            AdManager.OnRewardInventoryChanged -= OnInventoryChanged;
            AdManager.OnRewardStateChanged -= OnRewardStateChanged;
            isCallbackRegistered = false;
        }
        isWaitingForAdToLoad = false;
        pendingPlacement = null;
        ownsShownAd = false;
        currentState = AdState.Idle;
        timerGeneration++;
    }

    private async Task RunLoadTimer(int generation)
    {
        try { await DelayRealtime(adLoadTimeout); }
        catch (OperationCanceledException) { return; }
        if (generation == timerGeneration && isWaitingForAdToLoad) OnAdLoadFailed();
    }
}
