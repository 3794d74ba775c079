namespace Pello;

/// <summary>The claw machine's toys as far as the map's rules ask: none are sold until the claw machine exists.</summary>
public static class ToysManager
{
    public static bool HasBoughtAnyToy() => false;

    public static int CountItemsOwned() => 0;

    public static int CountItemsNotOwned() => 0;
}
