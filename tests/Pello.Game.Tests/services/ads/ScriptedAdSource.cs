using Services.Ads;

namespace Pello.Game.Tests.GameServices.Ads;

/// <summary>An ad source the test answers for: loads wait until the test reports them.</summary>
internal sealed class ScriptedAdSource : IRewardedAdSource
{
    public bool IsReady { get; set; }

    public int Loads { get; private set; }

    public List<string> Shown { get; } = new();

    public void Load() => Loads++;

    public void Show(string placement)
    {
        IsReady = false;
        Shown.Add(placement);
        AdManager.ReportRewardState(new AdCallbacks.RewardStateChange(AdCallbacks.RewardState.DidShow, placement));
    }

    public void FinishLoad()
    {
        IsReady = true;
        AdManager.ReportLoaded();
    }

    public static void Pay() => AdManager.ReportRewardState(new AdCallbacks.RewardStateChange(AdCallbacks.RewardState.DidReward, "REWARDED_TEST"));

    public static void Close()
    {
        AdManager.ReportRewardState(new AdCallbacks.RewardStateChange(AdCallbacks.RewardState.DidDismiss, "REWARDED_TEST"));
        AdManager.ReportInventory(AdCallbacks.InventoryState.EmptyInventory);
    }
}
