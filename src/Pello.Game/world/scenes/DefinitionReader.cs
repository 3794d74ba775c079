using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// Reads one authored record's fields, refusing a missing or mistyped required field with a
/// <see cref="DefinitionException"/> that names it, so a broken file says what to fix instead of loading a default.
/// </summary>
/// <remarks>Main thread (sprite fields load through the asset store).</remarks>
public sealed class DefinitionReader(JsonObject record, AssetStore? store)
{
    public JsonObject Record { get; } = record;

    public string Text(string field)
    {
        if (Record.Get(field) is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.String)
        {
            string s = v.GetValue<string>();
            if (s.Length > 0) return s;
        }
        throw new DefinitionException($"\"{field}\" must be a non-empty text");
    }

    public string OptionalText(string field) => JsonLenient.AsString(Record.Get(field));

    public int Int(string field, int? fallback = null)
    {
        JsonNode? node = Record.Get(field);
        if (node is null && fallback is { } f) return f;
        if (node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number && v.TryGetValue(out int i)) return i;
        throw new DefinitionException($"\"{field}\" must be a whole number");
    }

    public T Enum<T>(string field) where T : struct, System.Enum =>
        Enums.TryParse(JsonLenient.AsString(Record.Get(field)), out T value)
            ? value
            : throw new DefinitionException($"\"{field}\" must name a {typeof(T).Name}");

    public JsonArray Array(string field) =>
        Record.Get(field) as JsonArray ?? throw new DefinitionException($"\"{field}\" must be a list");

    /// <summary>A sprite named by key; the key must exist. Empty or absent gives none.</summary>
    public SpriteAsset? Sprite(string field) => SpriteOf(Record, field);

    /// <summary>A sprite named by a field of a nested object, loaded through this reader's store.</summary>
    public SpriteAsset? SpriteOf(JsonObject owner, string field)
    {
        string key = JsonLenient.AsString(owner.Get(field));
        if (key.Length == 0 || store is null) return null;
        if (AssetKeys.Problem(key) is { } problem) throw new DefinitionException($"\"{field}\" is not a usable key: {problem}");
        var handle = store.LoadSprite(key);
        try
        {
            return handle.Result ?? throw new DefinitionException($"\"{field}\" names the sprite \"{key}\", which does not load");
        }
        finally { handle.Release(); }
    }
}
