using Pello.Collections;

/// <summary>
/// When each map building is unlocked, when its unlock is revealed with the map's animation, and when its badge shows.
/// Every reveal waits for the open navigation panel.
/// </summary>
/// <remarks>Pure.</remarks>
public static class MapBuildingRules
{
    public static bool IsUnlocked(Enums.MapLocations location, MapFacts f) => location switch
    {
        Enums.MapLocations.Library => f.Pencils > 0 || f.FirstCollectionStarted,
        Enums.MapLocations.ClawMachine => f.Tickets > 0 || f.ClawMachineTut || f.AnyToyBought,
        Enums.MapLocations.Decorate => f.Clovers >= 30 || f.CloverTutorial || f.TotalDecorationsUnlocked > 0,
        Enums.MapLocations.Community => f.ReferralsEnabled,
        Enums.MapLocations.Map => f.OpenActivitiesOnce || f.Wins > 2 || f.GreenhouseUnlocked,
        _ => true,
    };

    /// <summary>Whether the building asks the map to reveal it, given that it is (or is not) unlocked now.</summary>
    public static bool RevealDue(Enums.MapLocations location, MapFacts f, bool unlocked) => location switch
    {
        Enums.MapLocations.Library => unlocked && !f.LibraryTut && f.CloverTutorial && f.ClawMachineTut && f.Wins >= 8,
        Enums.MapLocations.ClawMachine => unlocked && !f.ClawMachineTut && !f.IsNewAccount && f.ToysOwned == 0 && f.CloverTutorial && f.Wins >= 6,
        Enums.MapLocations.Decorate => unlocked && !f.CloverTutorial,
        Enums.MapLocations.Closet => !f.GoldNoteTut && f.GoldNotes >= f.CheapestOutfitNotOwned,
        _ => false,
    };

    /// <summary>Whether the badge shows; null leaves it as it is (the decorate rule without a decoration controller).</summary>
    public static bool? Badge(Enums.MapLocations location, MapFacts f, bool unlocked) => location switch
    {
        Enums.MapLocations.Library => unlocked && !f.AllCollectionsFullyRendered && LibraryWork(f),
        Enums.MapLocations.ClawMachine => f.Tickets > 0 && f.ToysNotOwned > 0 && unlocked,
        Enums.MapLocations.Decorate => f.CheapestLockedCloverPrice is not { } price ? null : price > 0 && f.Clovers >= price && unlocked,
        _ => false,
    };

    private static bool LibraryWork(MapFacts f) =>
        (f.Pencils >= 1 && f.CurrentPageState == SketchState.NotStarted)
        || (f.Paintbrushes >= 1 && f.CurrentPageState == SketchState.Sketched)
        || (f.Pencils >= 1 && !f.FirstCollectionStarted);
}
