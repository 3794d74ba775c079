/*
 * Reads values out of a JSON tree without throwing on missing or mistyped data, and writes trees
 * back as compact text. Each typed getter finds its key through Get and, for simple values, passes
 * the node to the matching As method, which converts between JSON kinds where it can, so a number
 * saved as a string still reads as a number. A null node passes through every getter, so lookups
 * can be nested without checks between them.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pello.Platform.Json;

/// <summary>
/// Lenient accessors over <see cref="System.Text.Json.Nodes"/>: a missing or mistyped value reads as the given default,
/// never as an exception. Saved files come from older versions and other devices, so the reader forgives.
/// </summary>
/// <remarks>Pure functions; any thread.</remarks>
public static class JsonLenient
{
    /// <summary>
    /// The relaxed encoder leaves characters such as &lt; and &amp; unescaped, so the output must
    /// not be placed in HTML as it stands.
    /// </summary>
    private static readonly JsonSerializerOptions CompactOptions = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        // Otherwise a repeated key surfaces later, on first access, as an ArgumentException nobody expects.
        AllowDuplicateProperties = false,
    };

    /// <summary>Parses text; null for empty or malformed text (a repeated key included).</summary>
    public static JsonNode? TryParse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        // The literal text null also parses to a C# null, so a null result does not prove that the
        // text was malformed.
        try { return JsonNode.Parse(text, documentOptions: ParseOptions); }
        catch (JsonException) { return null; }
    }

    /// <summary>Parses text as an object; null when it is not one.</summary>
    public static JsonObject? TryParseObject(string? text) => TryParse(text) as JsonObject;

    /// <summary>Compact UTF-8 text (no BOM, no indentation); insertion order of object keys is kept.</summary>
    public static string ToCompactString(this JsonNode? node) => node is null ? "null" : node.ToJsonString(CompactOptions);

    /// <summary>Compact UTF-8 bytes without a BOM.</summary>
    public static byte[] ToUtf8Bytes(this JsonNode? node) => new UTF8Encoding(false).GetBytes(node.ToCompactString());

    /// <summary>
    /// A key holding JSON null gives the same null as an absent key; Has tells the two apart.
    /// </summary>
    public static JsonNode? Get(this JsonNode? node, string key) => node is JsonObject o && o.TryGetPropertyValue(key, out var v) ? v : null;

    public static bool Has(this JsonNode? node, string key) => node is JsonObject o && o.ContainsKey(key);

    public static string GetString(this JsonNode? node, string key, string fallback = "") => AsString(node.Get(key), fallback);

    public static int GetInt(this JsonNode? node, string key, int fallback = 0) => AsInt(node.Get(key), fallback);

    public static long GetLong(this JsonNode? node, string key, long fallback = 0) => AsLong(node.Get(key), fallback);

    public static float GetFloat(this JsonNode? node, string key, float fallback = 0f) => (float)AsDouble(node.Get(key), fallback);

    public static double GetDouble(this JsonNode? node, string key, double fallback = 0d) => AsDouble(node.Get(key), fallback);

    public static bool GetBool(this JsonNode? node, string key, bool fallback = false) => AsBool(node.Get(key), fallback);

    /// <summary>
    /// The result is the live node inside the tree, not a copy, so edits to it change the parent.
    /// </summary>
    public static JsonObject? GetObject(this JsonNode? node, string key) => node.Get(key) as JsonObject;

    public static JsonArray? GetArray(this JsonNode? node, string key) => node.Get(key) as JsonArray;

    public static string AsString(JsonNode? value, string fallback = "")
    {
        if (value is not JsonValue v) return fallback;
        // A number comes back as its JSON text, so 12 reads as "12" and not as the fallback.
        return v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.Number => v.ToJsonString(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => fallback,
        };
    }

    public static int AsInt(JsonNode? value, int fallback = 0)
    {
        // long.MinValue lies outside the int range, so an unreadable value fails the check below
        // and yields the caller's fallback, as 3000000000 does too instead of being truncated.
        long l = AsLong(value, long.MinValue);
        return l is >= int.MinValue and <= int.MaxValue ? (int)l : fallback;
    }

    public static long AsLong(JsonNode? value, long fallback = 0)
    {
        if (value is not JsonValue v) return fallback;
        switch (v.GetValueKind())
        {
            case JsonValueKind.Number:
                if (v.TryGetValue(out long l)) return l;
                // Whole numbers written with a fraction or exponent fail the long read above: 5.0
                // and 1e3 pass here as 5 and 1000, while 5.5 fails the floor test and ends at the
                // fallback.
                if (v.TryGetValue(out double d) && double.IsFinite(d) && d == Math.Floor(d) && d >= long.MinValue && d <= long.MaxValue)
                    return (long)d;
                // A node built in code from an int can refuse both typed reads above, so its text
                // is parsed instead.
                if (long.TryParse(v.ToJsonString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out l)) return l;
                return fallback;
            case JsonValueKind.String:
                return long.TryParse(v.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : fallback;
            default:
                return fallback;
        }
    }

    public static double AsDouble(JsonNode? value, double fallback = 0d)
    {
        if (value is not JsonValue v) return fallback;
        switch (v.GetValueKind())
        {
            case JsonValueKind.Number:
                // Going through the text works whichever numeric type the node holds inside.
                return double.TryParse(v.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : fallback;
            case JsonValueKind.String:
                // TryParse accepts the strings "NaN" and "Infinity"; the finite check turns them
                // into the fallback.
                return double.TryParse(v.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) ? s : fallback;
            default:
                return fallback;
        }
    }

    /// <summary>
    /// A number is true when AsLong reads it as non-zero: 2 is true, while 0.5, not being whole, is
    /// false whatever the fallback. A string must spell true or false, in any letter case; "1"
    /// gives the fallback.
    /// </summary>
    public static bool AsBool(JsonNode? value, bool fallback = false)
    {
        if (value is not JsonValue v) return fallback;
        return v.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => AsLong(v, 0) != 0,
            JsonValueKind.String => bool.TryParse(v.GetValue<string>(), out var b) ? b : fallback,
            _ => fallback,
        };
    }
}
