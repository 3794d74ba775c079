/*
 * Parses file text into a JSON object and reads typed values from it for the level validators. A
 * failed read adds a problem and returns null, so a caller can go on, collect further problems and
 * refuse the file at the end. The where argument is put in front of the problem text to tell which
 * list entry it concerns.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pello.ContentTools.Validation;

/// <summary>Strict typed reads for validation: a missing or mistyped key is reported, never defaulted.</summary>
internal static class JsonRead
{
    // A repeated key is a fault of the file; left to the node API it would throw later, on first access.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Malformed text surfaces as a JsonException and becomes a problem; valid JSON of another
    /// kind, such as [] or null, gets its own message.
    /// </summary>
    public static JsonObject? Object(string text, List<string> problems)
    {
        try
        {
            if (JsonNode.Parse(text, documentOptions: Strict) is JsonObject o) return o;
            problems.Add("not a JSON object");
        }
        catch (JsonException e)
        {
            problems.Add("not valid JSON: " + e.Message);
        }
        return null;
    }

    public static string? String(JsonObject o, string key, List<string> problems, string where = "")
    {
        // The indexer gives null for an absent key and for a JSON null, so both end in the same
        // message.
        if (o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        problems.Add($"{where}\"{key}\" missing or not a string");
        return null;
    }

    public static int? Int(JsonObject o, string key, List<string> problems, string where = "")
    {
        // TryGetValue fails for numbers that do not fit an int, such as 1.5 or 3000000000.
        if (o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i)) return i;
        problems.Add($"{where}\"{key}\" missing or not an integer");
        return null;
    }

    public static bool? Bool(JsonObject o, string key, List<string> problems, string where = "")
    {
        if (o[key] is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValue<bool>();
        problems.Add($"{where}\"{key}\" missing or not true/false");
        return null;
    }

    public static JsonArray? Array(JsonObject o, string key, List<string> problems, string where = "")
    {
        if (o[key] is JsonArray a) return a;
        problems.Add($"{where}\"{key}\" missing or not an array");
        return null;
    }

    public static void OnlyKeys(JsonObject o, IReadOnlyCollection<string> allowed, List<string> problems, string where = "")
    {
        foreach (var kv in o)
            if (!allowed.Contains(kv.Key)) problems.Add($"{where}unexpected key \"{kv.Key}\"");
    }

    /// <summary>
    /// The length test is needed because All is true for an empty string.
    /// </summary>
    public static bool IsUpperWord(string s) => s.Length > 0 && s.All(c => c is >= 'A' and <= 'Z');
}
