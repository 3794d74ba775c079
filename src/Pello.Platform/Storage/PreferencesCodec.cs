using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Platform.Storage;

/// <summary>The JSON form of a preferences store: {"version":1,"entries":{"key":{"int":5},"k2":{"float":0.5},"k3":{"string":"x"}}}.</summary>
internal static class PreferencesCodec
{
    private const int Version = 1;

    // Written straight to UTF-8 with the compact form's escaping: the mirror holds whole save documents, and building
    // a node tree and a string of them first doubled the work of every save.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Encode(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("entries");
            foreach (var (key, v) in values)
            {
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PreferenceKind.Int:
                        w.WriteNumber("int", v.Int);
                        break;
                    // JSON has no NaN or infinities; those travel as text.
                    case PreferenceKind.Float when float.IsFinite(v.Float):
                        w.WriteNumber("float", v.Float);
                        break;
                    case PreferenceKind.Float:
                        w.WriteString("float", v.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("string", v.String ?? "");
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a store; null when the bytes are not a store at all. Single entries of a wrong shape are skipped.</summary>
    public static Dictionary<string, PreferenceValue>? Decode(byte[] bytes)
    {
        string text;
        try { text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (System.Text.DecoderFallbackException) { return null; }

        if (JsonLenient.TryParseObject(text) is not { } root) return null;
        if (root.GetObject("entries") is not { } entries) return null;

        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, node) in entries)
        {
            if (node is not JsonObject entry) continue;
            if (entry.Get("int") is JsonValue i && i.GetValueKind() == JsonValueKind.Number && i.TryGetValue(out int iv))
                result[key] = PreferenceValue.Of(iv);
            else if (entry.Get("float") is JsonValue f && ReadFloat(f) is { } fv)
                result[key] = PreferenceValue.Of(fv);
            else if (entry.Get("string") is JsonValue s && s.GetValueKind() == JsonValueKind.String)
                result[key] = PreferenceValue.Of(s.GetValue<string>());
        }
        return result;
    }

    private static float? ReadFloat(JsonValue value)
    {
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                return (float)JsonLenient.AsDouble(value);
            case JsonValueKind.String:
                return float.TryParse(value.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null;
            default:
                return null;
        }
    }
}
