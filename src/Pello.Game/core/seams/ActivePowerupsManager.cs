namespace Pello;

/// <summary>
/// The active powerups of each main game, as far as analytics and the game flow need them until the powerup
/// catalogue lands: a powerup is kept by its value with the item name it reports under.
/// </summary>
/// <remarks>Main thread; static, fresh with every process (and <see cref="GameStatics.Reset"/>).</remarks>
public static class ActivePowerupsManager
{
    private static readonly Dictionary<Enums.MainGames, Dictionary<int, string>> Active = new();

    public static void ActivatePowerup(Enums.MainGames game, int value, string itemName)
    {
        if (!Active.TryGetValue(game, out var set)) Active[game] = set = new Dictionary<int, string>();
        set.TryAdd(value, itemName);
    }

    public static bool IsPowerupActive(Enums.MainGames game, int value) => Active.TryGetValue(game, out var set) && set.ContainsKey(value);

    /// <summary>The item names of the game's active powerups, in activation order; empty when none.</summary>
    public static IReadOnlyList<string> GetActivePowerupNames(Enums.MainGames game) =>
        Active.TryGetValue(game, out var set) ? set.Values.ToList() : [];

    public static void DeactivateAllPowerups(Enums.MainGames game) => Active.Remove(game);

    internal static void ResetForTests() => Active.Clear();
}
