using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Services.Analytics;

/// <summary>Turns event parameter values into JSON: numbers, text, flags, lists and maps as such, anything else as text.</summary>
/// <remarks>Pure functions; any thread.</remarks>
internal static class AnalyticsJson
{
    private const int MaxDepth = 8;

    public static JsonObject Object(IEnumerable<KeyValuePair<string, object?>> values, int depth = 0)
    {
        var o = new JsonObject();
        foreach (var (key, value) in values) o[key ?? ""] = Value(value, depth + 1);
        return o;
    }

    public static JsonNode? Value(object? value, int depth = 0)
    {
        switch (value)
        {
            case null: return null;
            case string s: return JsonValue.Create(s);
            case bool b: return JsonValue.Create(b);
            case int or long or short or byte or sbyte or ushort or uint or ulong or decimal:
                return JsonValue.Create(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
            case float f: return Number(f);
            case double d: return Number(d);
            case Enum e: return JsonValue.Create(e.ToString());
            case DateTime t: return JsonValue.Create(t.ToString("O", CultureInfo.InvariantCulture));
        }
        // Deep or self-referencing structures are cut off rather than followed.
        if (depth >= MaxDepth) return JsonValue.Create(value.ToString());
        if (value is IEnumerable<KeyValuePair<string, object?>> map) return Object(map, depth);
        if (value is IDictionary dict)
        {
            var o = new JsonObject();
            foreach (DictionaryEntry entry in dict) o[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = Value(entry.Value, depth + 1);
            return o;
        }
        if (value is IEnumerable list)
        {
            var a = new JsonArray();
            foreach (object? item in list) a.Add(Value(item, depth + 1));
            return a;
        }
        return JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    // JSON has no NaN or infinity: those are kept as text.
    private static JsonNode Number(double d) =>
        double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture));
}
