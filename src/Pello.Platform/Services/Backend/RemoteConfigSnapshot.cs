using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Platform.Services.Backend;

/// <summary>
/// Fetched remote settings with typed reads. A key that is absent, or whose value does not read as the asked type,
/// gives the fallback.
/// </summary>
/// <remarks>Immutable; any thread.</remarks>
public sealed class RemoteConfigSnapshot
{
    private readonly JsonObject _values;

    /// <summary>A copy of <paramref name="values"/>; null gives the empty snapshot.</summary>
    public RemoteConfigSnapshot(JsonObject? values = null) =>
        _values = values is null ? new JsonObject() : (JsonObject)values.DeepClone();

    public static RemoteConfigSnapshot Empty { get; } = new();

    public IReadOnlyCollection<string> Keys => _values.Select(p => p.Key).ToArray();

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback) => _values.GetInt(key, fallback);

    public float GetFloat(string key, float fallback)
    {
        float value = _values.GetFloat(key, fallback);
        return float.IsFinite(value) ? value : fallback;
    }

    /// <summary>true/false, their texts, or a whole number (non-zero is true); anything else gives the fallback.</summary>
    public bool GetBool(string key, bool fallback)
    {
        var value = _values.Get(key);
        if (value is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number)
            return JsonLenient.AsLong(v, long.MinValue) is var n && n != long.MinValue ? n != 0 : fallback;
        return JsonLenient.AsBool(value, fallback);
    }

    public string GetString(string key, string fallback) => _values.GetString(key, fallback);

    /// <summary>A JSON setting as text: a string value as it is, an object or array as compact JSON.</summary>
    public string GetJson(string key, string fallback) => _values.Get(key) switch
    {
        JsonObject or JsonArray => _values.Get(key).ToCompactString(),
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.String => v.GetValue<string>(),
        _ => fallback,
    };
}
