namespace Pello;

/// <summary>
/// The powerups active in each main game: activated before play (consuming one owned powerup), read by the game's
/// rules and by analytics, and all switched off when the game ends. Nothing active survives a restart.
/// </summary>
/// <remarks>Main thread; static, fresh with every process.</remarks>
public static class ActivePowerupsManager
{
    public delegate void PowerupStateChangedHandler(Enums.MainGames game, int value, PowerupDefinition definition);

    private static readonly Dictionary<Enums.MainGames, List<int>> _activePowerups = new();

    public static PowerupStateChangedHandler? OnPowerupActivated;
    public static PowerupStateChangedHandler? OnPowerupDeactivated;

    /// <summary>
    /// Makes the powerup active, first taking one owned powerup when <paramref name="consumeItem"/>. The definition is
    /// looked up before anything is taken, so a failed activation costs the player nothing.
    /// </summary>
    public static bool ActivatePowerup(Enums.MainGames game, int value, bool consumeItem)
    {
        if (PowerupUtility.GetDefinition(game, value) is not { } definition)
        {
            PPLogger.Error($"Failed to find definition for powerup {value} in game {game}");
            return false;
        }
        if (consumeItem && !PowerupUtility.UsePowerup(game, value, 1))
        {
            Pello.Platform.Logging.Log.Warning($"Failed to activate powerup: {value} for game {game}. None available.");
            return false;
        }
        if (!_activePowerups.TryGetValue(game, out var set)) _activePowerups[game] = set = new();
        if (!set.Contains(value)) set.Add(value);
        OnPowerupActivated?.Invoke(game, value, definition);
        return true;
    }

    public static bool IsPowerupActive(Enums.MainGames game, int value) => _activePowerups.TryGetValue(game, out var set) && set.Contains(value);

    public static bool IsPowerupActive(Enums.MainGames game, Enums.KitchenCraftPowerupType powerup) => IsPowerupActive(game, (int)powerup);

    /// <summary>The definitions of the game's active powerups in activation order; empty when none.</summary>
    public static List<PowerupDefinition> GetActivePowerups(Enums.MainGames game) =>
        _activePowerups.TryGetValue(game, out var set)
            ? [.. set.Select(v => PowerupUtility.GetDefinition(game, v)).OfType<PowerupDefinition>()]
            : [];

    public static void DeactivateAllPowerups(Enums.MainGames game)
    {
        if (!_activePowerups.TryGetValue(game, out var set)) return;
        foreach (int value in set.ToList())
        {
            set.Remove(value);
            if (PowerupUtility.GetDefinition(game, value) is { } definition) OnPowerupDeactivated?.Invoke(game, value, definition);
        }
        set.Clear();
    }

    internal static void ResetForTests()
    {
        _activePowerups.Clear();
        OnPowerupActivated = null;
        OnPowerupDeactivated = null;
    }
}
