namespace Pello;

/// <summary>Stands in for the shop until it is built: an entry asked for is only logged.</summary>
public static class ShopManager
{
    /// <summary>The shop's tabs.</summary>
    public enum Category
    {
        one_time_offers = 0,
    }

    public static void ScrollTo(Category category, int childIndex) =>
        PPLogger.Log("[ShopManager] The shop is not built yet: " + category + " entry " + childIndex + " was asked for.");
}
