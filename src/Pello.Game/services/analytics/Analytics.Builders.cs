namespace Services.Analytics;

public static partial class Analytics
{
    public static void FreeHintUsed(string eventName, bool free) =>
        LogEventWithParams(eventName, new Dictionary<string, object?> { ["free"] = free });

    public static void LoginToSocial(string network, string status) =>
        LogEventWithParams("social_login", new Dictionary<string, object?> { ["network"] = network, ["status"] = status });

    /// <summary>"tap_map_item"; the state only when there is one.</summary>
    public static void TapMapItem(string item, string? state)
    {
        var parameters = new Dictionary<string, object?> { ["item"] = item };
        if (!string.IsNullOrEmpty(state)) parameters["state"] = state;
        LogEventWithParams("tap_map_item", parameters);
    }

    /// <summary>"start_game" for any game enumeration; a level of -1 means none.</summary>
    public static void LogGameStart<TGame>(TGame game, int level) where TGame : struct, Enum =>
        LogEventWithParams("start_game", GameParameters(game, level));

    public static void LogGameEnd<TGame>(TGame game, int level) where TGame : struct, Enum =>
        LogEventWithParams("end_game", GameParameters(game, level));

    public static void LogProgressGameBoarding(string status) =>
        LogEventWithParams("progress_game_onboarding", new Dictionary<string, object?> { ["step"] = status });

    /// <summary>The game's name lower-cased, its level when 0 or more, and its active powerups when there are any.</summary>
    public static Dictionary<string, object?> GameParameters<TGame>(TGame game, int level) where TGame : struct, Enum
    {
        var parameters = new Dictionary<string, object?> { ["game"] = game.ToString().ToLowerInvariant() };
        if (level >= 0) parameters["game_level"] = level;
        // Powerups are kept per main game; the value's number picks the game whatever enumeration was passed.
        var powerups = Pello.ActivePowerupsManager.GetActivePowerups((Enums.MainGames)Convert.ToInt32(game, System.Globalization.CultureInfo.InvariantCulture));
        if (powerups.Count > 0) parameters["powerups"] = powerups.Select(p => p.ItemName).ToList();
        return parameters;
    }
}
