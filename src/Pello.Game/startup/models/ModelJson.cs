using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace PP.Models;

/// <summary>Text fields of the backend records: unset is JSON null, and a missing key or null reads as unset.</summary>
internal static class ModelJson
{
    public static JsonNode? Write(string? text) => text is null ? null : JsonValue.Create(text);

    public static string? Read(JsonNode? node, string key) => node.Get(key) is JsonValue v ? JsonLenient.AsString(v) : null;
}
