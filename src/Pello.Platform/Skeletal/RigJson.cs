/*
 * Pulls typed values out of parsed JSON nodes for the rig readers. Each reader takes a "where"
 * path such as bones[2], extends it with the key it looks at, and throws through Fail when the
 * value has the wrong shape. A missing key and an explicit JSON null look the same here: the
 * optional readers return null or a fallback, while Object and Name throw. RigLoader catches the
 * exception and puts the asset key in front of the message.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Rendering;

namespace Pello.Platform.Skeletal;

/// <summary>Strict readers for rig files: a value of the wrong type is an error naming where it is, never a silent default.</summary>
internal static class RigJson
{
    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" after
    /// ?? or in a switch arm.
    /// </summary>
    public static RigFormatException Fail(string where, string problem) => new($"{where}: {problem}");

    public static JsonObject Object(JsonNode? node, string where) =>
        node as JsonObject ?? throw Fail(where, "expected an object");

    public static JsonObject? OptionalObject(JsonObject o, string key, string where) => o[key] switch
    {
        null => null,
        JsonObject x => x,
        _ => throw Fail($"{where}.{key}", "expected an object"),
    };

    public static JsonArray? OptionalArray(JsonObject o, string key, string where) => o[key] switch
    {
        null => null,
        JsonArray x => x,
        _ => throw Fail($"{where}.{key}", "expected an array"),
    };

    public static string? OptionalString(JsonObject o, string key, string where)
    {
        var n = o[key];
        if (n is null) return null;
        if (n is JsonValue v && v.TryGetValue(out string? s)) return s;
        throw Fail($"{where}.{key}", "expected a text");
    }

    public static string Name(JsonObject o, string where)
    {
        var s = OptionalString(o, "name", where);
        if (string.IsNullOrWhiteSpace(s)) throw Fail(where, "needs a \"name\"");
        return s;
    }

    public static float Number(JsonObject o, string key, float fallback, string where) => o[key] is null ? fallback : Number(o[key], $"{where}.{key}");

    public static float Number(JsonNode? n, string where)
    {
        // The kind check refuses quoted numbers such as "5". The range is tested on the double,
        // before narrowing to float, and both 1e7 and -1e7 are already outside it.
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && double.IsFinite(d)
            && Math.Abs(d) < 1e7)
            return (float)d;
        throw Fail(where, "expected a number");
    }

    public static (float X, float Y) Pair(JsonObject o, string key, (float, float) fallback, string where)
    {
        if (o[key] is null) return fallback;
        // Both elements must be numbers, since no fallback applies inside the array: [1, null]
        // fails at index 1.
        if (o[key] is JsonArray { Count: 2 } a) return (Number(a[0], $"{where}.{key}[0]"), Number(a[1], $"{where}.{key}[1]"));
        throw Fail($"{where}.{key}", "expected two numbers [x, y]");
    }

    public static Color Color(JsonObject o, string key, string where)
    {
        var text = OptionalString(o, key, where);
        if (text is null) return Rendering.Color.White;
        // The type is written as Rendering.Color because plain Color means this method here.
        if (Rendering.Color.FromHex(text) is { } c) return c;
        throw Fail($"{where}.{key}", $"\"{text}\" is not a colour like #RRGGBB or #RRGGBBAA");
    }

    public static RigCurve Curve(JsonObject o, string where) => OptionalString(o, "curve", where) switch
    {
        null or "linear" => RigCurve.Linear,
        "stepped" => RigCurve.Stepped,
        "smooth" => RigCurve.Smooth,
        var other => throw Fail($"{where}.curve", $"\"{other}\" is not one of linear, stepped, smooth"),
    };

    /// <summary>A key's time: finite, not negative, and not before the key before it.</summary>
    public static float Time(JsonObject o, float previous, string where)
    {
        // A key without "time" counts as 0, so it fails after a key at 0.5. Equal times pass.
        float t = Number(o, "time", 0f, where);
        if (t < 0f) throw Fail($"{where}.time", "cannot be negative");
        if (t < previous) throw Fail($"{where}.time", $"{t.ToString(CultureInfo.InvariantCulture)} comes before the key before it");
        return t;
    }
}
