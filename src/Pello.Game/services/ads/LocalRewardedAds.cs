using Pello;

namespace Services.Ads;

/// <summary>
/// Rewarded ads on this machine: a load takes a moment, and showing puts up <see cref="RewardedAdScreen"/>, which counts
/// down and pays when it reaches zero; closing it dismisses the ad (before the end, without pay).
/// </summary>
/// <remarks>Main thread, while an engine runs.</remarks>
public sealed class LocalRewardedAds : IRewardedAdSource
{
    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; init; } = 0.8f;

    /// <summary>Real seconds the ad plays before it pays.</summary>
    public float WatchSeconds { get; init; } = 5f;

    public bool IsReady { get; private set; }

    public bool IsLoading { get; private set; }

    public void Load()
    {
        if (IsReady || IsLoading) return;
        IsLoading = true;
        FinishLoad().Forget(this);
    }

    public void Show(string placement)
    {
        if (!IsReady)
        {
            AdManager.ReportRewardState(new AdCallbacks.RewardStateChange(AdCallbacks.RewardState.DidError, placement, "no ad loaded"));
            return;
        }
        IsReady = false;
        if (RewardedAdScreen.Open(placement, WatchSeconds) is null)
        {
            AdManager.ReportRewardState(new AdCallbacks.RewardStateChange(AdCallbacks.RewardState.DidError, placement, "no screen"));
            AdManager.ReportRewardState(new AdCallbacks.RewardStateChange(AdCallbacks.RewardState.DidDismiss, placement));
            AdManager.ReportInventory(AdCallbacks.InventoryState.EmptyInventory);
            return;
        }
        AdManager.ReportRewardState(new AdCallbacks.RewardStateChange(AdCallbacks.RewardState.DidShow, placement));
    }

    private async Task FinishLoad()
    {
        try
        {
            await RunLifetime.Owner.DelayRealtime(LoadSeconds);
        }
        catch (OperationCanceledException)
        {
            IsLoading = false;
            return;
        }
        IsLoading = false;
        IsReady = true;
        AdManager.ReportLoaded();
    }
}
