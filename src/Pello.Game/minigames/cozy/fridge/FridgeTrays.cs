namespace Pello;

/// <summary>
/// Puts the fridge's targets into its two trays in order (a big item costs two slots): the first tray that fits
/// takes an item, and what fits in neither waits for a later phase.
/// </summary>
public static class FridgeTrays
{
    /// <summary>Up to this many phases; targets still waiting after the last are dropped.</summary>
    public const int MaxPhases = 10;

    /// <summary>How near (board units) a copy's bottom centre must be dropped to its spot.</summary>
    public const float PlaceDistance = 6f;

    /// <summary>Reference-layout pixels in one board unit.</summary>
    public const float BoardUnit = 25f;

    public static (List<T> Tray1, List<T> Tray2, List<T> Waiting) Place<T>(IEnumerable<T> targets, Func<T, bool> isLarge)
    {
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(isLarge);
        var trays = (new GroupCapacity(), new GroupCapacity());
        var result = (new List<T>(), new List<T>(), new List<T>());
        foreach (T target in targets)
        {
            int cost = isLarge(target) ? 2 : 1;
            if (trays.Item1.CanFit(cost)) { trays.Item1.AddItem(cost); result.Item1.Add(target); }
            else if (trays.Item2.CanFit(cost)) { trays.Item2.AddItem(cost); result.Item2.Add(target); }
            else result.Item3.Add(target);
        }
        return result;
    }

    /// <summary>Whether a drop lands: the copy's bottom centre is nearer than <see cref="PlaceDistance"/> to its spot.</summary>
    public static bool Lands(System.Numerics.Vector2 bottomCentre, System.Numerics.Vector2 spot) =>
        System.Numerics.Vector2.Distance(bottomCentre, spot) / BoardUnit < PlaceDistance;

    /// <summary>Items to place: 4 while the first-run chain runs, 10 after it.</summary>
    public static int ItemCount(bool firstRunComplete) => firstRunComplete ? 10 : 4;
}
