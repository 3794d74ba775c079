namespace Services.Ads;

/// <summary>What the ad manager tells the offers about rewarded ads.</summary>
public static class AdCallbacks
{
    /// <summary>How a shown ad went.</summary>
    public enum RewardState
    {
        DidShow = 0,
        DidReward = 1,
        DidDismiss = 2,
        DidError = 3,
    }

    /// <summary>Whether a loaded ad is waiting to be shown.</summary>
    public enum InventoryState
    {
        HasInventory = 0,
        EmptyInventory = 1,
    }

    /// <summary>One change of a rewarded ad's state; the placement and error may be missing.</summary>
    public sealed record RewardStateChange(RewardState State, string? Placement = null, string? Error = null);
}
