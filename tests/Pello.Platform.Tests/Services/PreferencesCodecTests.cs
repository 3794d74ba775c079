/*
 * Pins the exact bytes that PreferencesCodec writes for a set of preferences. The test builds the
 * same data as a JsonObject tree, serialises it and compares the two, then decodes the codec's
 * output to check that no entry was lost.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Storage;

namespace Pello.Platform.Tests.Services;

public class PreferencesCodecTests
{
    [Fact]
    public void The_store_writes_the_bytes_of_its_compact_json_form()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal)
        {
            ["count"] = PreferenceValue.Of(-7),
            ["volume"] = PreferenceValue.Of(0.1f),
            ["broken"] = PreferenceValue.Of(float.NaN),
            ["far"] = PreferenceValue.Of(float.NegativeInfinity),
            ["save"] = PreferenceValue.Of("tag+/=:H4sI\"quoted\" <b> & ä ✓ \u0001"),
            ["ключ"] = PreferenceValue.Of(""),
        };

        // The node tree the store was written from before: the same text, byte for byte.
        var entries = new JsonObject();
        // Entries go in by the dictionary's own enumeration order, because the comparison below
        // depends on order.
        foreach (var (key, v) in values)
        {
            // JSON has no number form for NaN or the infinities, so these are expected as strings
            // such as "NaN"; the invariant culture keeps the machine's locale out of them.
            entries[key] = v.Kind switch
            {
                PreferenceKind.Int => new JsonObject { ["int"] = v.Int },
                PreferenceKind.Float => new JsonObject
                {
                    ["float"] = float.IsFinite(v.Float) ? JsonValue.Create(v.Float) : JsonValue.Create(v.Float.ToString(CultureInfo.InvariantCulture)),
                },
                _ => new JsonObject { ["string"] = v.String },
            };
        }
        byte[] expected = new JsonObject { ["version"] = 1, ["entries"] = entries }.ToUtf8Bytes();

        byte[] written = PreferencesCodec.Encode(values);

        // Comparing text instead of bytes makes a mismatch readable in the test output.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(expected), System.Text.Encoding.UTF8.GetString(written));
        Assert.Equal(values.Count, PreferencesCodec.Decode(written)!.Count);
    }
}
