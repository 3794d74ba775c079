/// <summary>
/// A building's lock over one life of the building object: once found unlocked it stays unlocked (spending the
/// currency later does not lock it again), and its reveal is asked for in the refresh that first finds it unlocked.
/// The closet has no lock and asks on every refresh while its rule holds.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class BuildingLock(Enums.MapLocations location)
{
    public Enums.MapLocations Location { get; } = location;

    public bool unlocked { get; private set; }

    /// <summary>Re-decides on enable; returns the reveal to queue, if any.</summary>
    public MapTutorials? Refresh(MapFacts facts)
    {
        if (Location == Enums.MapLocations.Closet)
            return MapBuildingRules.RevealDue(Location, facts, true) ? Entry : null;
        if (unlocked) return null;
        if (!MapBuildingRules.IsUnlocked(Location, facts)) return null;
        unlocked = true;
        return MapBuildingRules.RevealDue(Location, facts, true) ? Entry : null;
    }

    /// <summary>The badge, with this building's lock.</summary>
    public bool? Badge(MapFacts facts) => MapBuildingRules.Badge(Location, facts, unlocked || !HasLatch);

    private bool HasLatch => Location is Enums.MapLocations.Library or Enums.MapLocations.ClawMachine
        or Enums.MapLocations.Decorate or Enums.MapLocations.Studio;

    private MapTutorials Entry => new(Location, Enums.TutorialType.NeedsNavigation);
}
