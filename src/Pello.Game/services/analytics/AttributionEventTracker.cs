using Pello;
using Pello.Platform.Services.Attribution;

namespace Services.Analytics;

/// <summary>
/// Sends the attribution service's marketing events under its own "af_" names. These never pass through the analytics
/// facade and carry no context properties; every parameter is a text.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class AttributionEventTracker
{
    /// <summary>The attribution service; events are dropped while none is set.</summary>
    public static IAttribution? Service
    {
        get => ServiceRoot.Current.Attribution;
        set => ServiceRoot.Current.Attribution = value;
    }

    /// <summary>Sends the event; an empty name is refused and missing parameters are sent as an empty map.</summary>
    public static void TrackEvent(string? name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            PPLogger.Warning("[AttributionEventTracker] Event name is null or empty.");
            return;
        }
        if (parameters is null)
        {
            PPLogger.Warning("[AttributionEventTracker] Event parameters are null. Sending empty dictionary.");
            parameters = new Dictionary<string, string>();
        }
        try
        {
            Service?.TrackEvent(name, parameters);
        }
        catch (Exception e)
        {
            PPLogger.Error("[AttributionEventTracker] Could not send " + name + ": " + e.Message);
        }
    }

    public static void TrackLevelAchieved(Enums.MainGames game, int level) => TrackEvent("af_level_achieved", new Dictionary<string, string>
    {
        ["af_game_type"] = game.ToString().Replace(' ', '_').ToLowerInvariant(),
        ["af_level"] = level.ToString(System.Globalization.CultureInfo.InvariantCulture),
    });

    public static void TrackTutorialCompletion(bool success, string tutorialId, string tutorialName) =>
        TrackEvent("af_tutorial_completion", new Dictionary<string, string>
        {
            ["af_success"] = success ? "true" : "false",
            ["af_tutorial_id"] = tutorialId ?? string.Empty,
            ["af_content"] = tutorialName ?? string.Empty,
        });

    public static void TrackShare(string description, string platform) => TrackEvent("af_share", new Dictionary<string, string>
    {
        ["af_description"] = description ?? string.Empty,
        ["platform"] = platform ?? string.Empty,
    });
}
