namespace Pello;

/// <summary>
/// The powerup catalogue by game and value, read from the built-in "PowerupDatabase" on first need, and the counts the
/// player owns (kept in the profile).
/// </summary>
/// <remarks>Main thread; static, fresh with every process.</remarks>
public static class PowerupUtility
{
    private static Dictionary<Enums.MainGames, Dictionary<int, PowerupDefinition>> _lookup = new();
    private static bool _initialized;

    /// <summary>Where the database is read from; the game's asset store unless a test says otherwise.</summary>
    internal static Func<PowerupDatabase?> DatabaseSource = FromGameAssets;

    private static PowerupDatabase? FromGameAssets() => ServiceRoot.Current.Assets is { } store ? PowerupDatabase.Load(store) : null;

    public static void Initialize(PowerupDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        var lookup = new Dictionary<Enums.MainGames, Dictionary<int, PowerupDefinition>>();
        foreach (var definition in database.powerupDefinitions)
        {
            if (!lookup.TryGetValue(definition.mainGame, out var byValue)) lookup[definition.mainGame] = byValue = new();
            // A repeated value replaces the earlier definition in its place.
            byValue[definition.PowerupTypeValue] = definition;
        }
        _lookup = lookup;
        _initialized = true;
    }

    /// <summary>Loads the database on first need; when it is missing the next lookup tries again.</summary>
    public static void EnsureInitialized()
    {
        if (_initialized) return;
        if (DatabaseSource() is { } database) Initialize(database);
        else PPLogger.Error("PowerupDatabase not found in Resources. Please assign it manually via PowerupUtility.Initialize().");
    }

    public static PowerupDefinition? GetDefinition(Enums.MainGames game, int value)
    {
        EnsureInitialized();
        return _lookup.TryGetValue(game, out var byValue) ? byValue.GetValueOrDefault(value) : null;
    }

    public static List<PowerupDefinition> GetDefinitionsForGame(Enums.MainGames game)
    {
        EnsureInitialized();
        return _lookup.TryGetValue(game, out var byValue) ? [.. byValue.Values] : [];
    }

    public static void AddPowerup(Enums.MainGames game, int value, int amount)
    {
        if (App.m_PlayerProfile is not { } profile) return;
        if (!profile._PlayerPowerupQuantities.TryGetValue(game, out var counts)) profile._PlayerPowerupQuantities[game] = counts = new();
        counts[value] = counts.GetValueOrDefault(value) + amount;
    }

    /// <summary>Takes <paramref name="amount"/> from the owned count; false, with nothing changed, when there are fewer.</summary>
    public static bool UsePowerup(Enums.MainGames game, int value, int amount)
    {
        if (App.m_PlayerProfile?._PlayerPowerupQuantities is not { } all
            || !all.TryGetValue(game, out var counts) || !counts.TryGetValue(value, out int owned)) return false;
        if (owned < amount) return false;
        counts[value] = owned - amount;
        return true;
    }

    public static bool CanUsePowerup(Enums.MainGames game, int value) => GetPlayerPowerupQuantity(game, value) > 0;

    public static int GetPlayerPowerupQuantity(Enums.MainGames game, int value) => ProfileFunctions.GetPowerupQuantityFor(game, value);

    /// <summary>The kitchen powerup's name; any other game's value as a number.</summary>
    public static string GetPowerupEnumString(Enums.MainGames game, int value) =>
        game == Enums.MainGames.VodadazOzada_Vire
            ? ((Enums.KitchenCraftPowerupType)value).ToString()
            : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void ResetForTests()
    {
        _lookup = new();
        _initialized = false;
        DatabaseSource = FromGameAssets;
    }
}
