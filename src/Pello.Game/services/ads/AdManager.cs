using Pello;

namespace Services.Ads;

/// <summary>
/// The game's rewarded-ad manager: offers ask it to fetch and show an ad and hear back through its four events. Without
/// a verified connection or an ad source a fetch fails at once, before <see cref="FetchRewardAd"/> returns.
/// </summary>
/// <remarks>Main thread; sources report from the main thread.</remarks>
public static class AdManager
{
    public const string NoConnection = "no connection";

    /// <summary>Where ads come from; none while the composition has not set one.</summary>
    public static IRewardedAdSource? Source
    {
        get => ServiceRoot.Current.RewardedAds;
        set => ServiceRoot.Current.RewardedAds = value;
    }

    public static event Action? OnRewardedAdLoaded;
    public static event Action<string>? OnRewardedAdLoadFailed;
    public static event Action<AdCallbacks.InventoryState>? OnInventoryChanged;
    public static event Action<AdCallbacks.RewardStateChange>? OnRewardStateChanged;

    public static void FetchRewardAd()
    {
        if (Source is not { } source || AppServices.HasVerifiedConnection?.Invoke() != true)
        {
            ReportLoadFailed(NoConnection);
            return;
        }
        if (source.IsReady) ReportLoaded();
        else source.Load();
    }

    public static bool IsRewardReady() => Source?.IsReady == true;

    public static void ShowRewardAd(string placement)
    {
        Analytics.Analytics.LogEventWithParams("rewarded_ad_show", new Dictionary<string, object?> { ["ad_placement"] = placement });
        Source?.Show(placement);
    }

    public static void ReportLoaded()
    {
        OnRewardedAdLoaded?.Invoke();
        OnInventoryChanged?.Invoke(AdCallbacks.InventoryState.HasInventory);
    }

    public static void ReportLoadFailed(string error) => OnRewardedAdLoadFailed?.Invoke(error);

    public static void ReportInventory(AdCallbacks.InventoryState state) => OnInventoryChanged?.Invoke(state);

    public static void ReportRewardState(AdCallbacks.RewardStateChange change) => OnRewardStateChanged?.Invoke(change);
}
