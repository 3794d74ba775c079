using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// The remote order of the first-run cozy moments, checked before the game uses it: it comes from outside, so only a
/// list of one to three distinct scene keys this build can play is kept; anything else falls back to the default.
/// </summary>
public static class FirstRunOrder
{
    /// <summary>The reason given for text that is not JSON at all (the next fetch may bring a good one).</summary>
    public const string NotJson = "it is not valid JSON";

    public const string Default = "{\"cozyItems\":[\"CozyChop\",\"CozyMochi\",\"CozyFridge\"]}";

    /// <summary>The order to use and why the given one was refused (null when it was kept).</summary>
    public static (string Order, int Count, string? Refused) Check(string? json)
    {
        if (JsonLenient.TryParse(json) is not { } root) return Fallback(NotJson);
        if (root is not JsonObject o || o["cozyItems"] is not JsonArray items) return Fallback("it has no \"cozyItems\" list");
        // The chain is three moments, however many this build can play.
        if (items.Count == 0 || items.Count > CozyMomentTable.ChainLength)
            return Fallback($"it lists {items.Count} moments, not 1 to {CozyMomentTable.ChainLength}");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonNode? item in items)
        {
            string? key = item is JsonValue v && v.TryGetValue(out string? s) ? s : null;
            if (CozyMomentTable.PlayableScene(key) is null) return Fallback($"\"{Shorten(item?.ToJsonString())}\" is not a cozy moment scene");
            if (!seen.Add(key!)) return Fallback($"it lists {key} twice");
        }
        return (json!, items.Count, null);
    }

    /// <summary>The scene key at a place in the order; null past its end or before its start.</summary>
    public static string? SceneAt(string? json, int index)
    {
        if (JsonLenient.TryParseObject(json)?["cozyItems"] is not JsonArray items || index < 0 || index >= items.Count) return null;
        return items[index] is JsonValue v && v.TryGetValue(out string? key) ? key : null;
    }

    private static (string, int, string?) Fallback(string reason) => (Default, 3, reason);

    private static string Shorten(string? text) => text is null ? "null" : text.Length > 40 ? text[..40] + "…" : text;
}
