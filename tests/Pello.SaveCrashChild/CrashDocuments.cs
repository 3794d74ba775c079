/*
 * Builds and verifies JSON documents that prove their own completeness. Make writes the sequence
 * number with values derived from it, and Check derives them again and compares, so both depend on
 * Values giving the same result for the same number, even in another process.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Pello.SaveCrashChild;

/// <summary>Self-checking documents: their numbers come from the save's sequence number, and their size varies with it.</summary>
public static class CrashDocuments
{
    public const string ProfileKey = "PlayerProfile";
    public const string LevelKey = "PlayerLevel";

    public static string Make(long n)
    {
        var values = Values(n);
        var sb = new StringBuilder();
        sb.Append("{\"n\":").Append(n).Append(",\"count\":").Append(values.Length).Append(",\"values\":[");
        sb.AppendJoin(',', values);
        sb.Append("],\"end\":true}");
        return sb.ToString();
    }

    /// <summary>The sequence number of a complete document; null for anything else.</summary>
    public static long? Check(string text)
    {
        try
        {
            // Cut-off text fails to parse; missing or wrongly typed fields throw below and also
            // end as null.
            if (JsonNode.Parse(text) is not JsonObject o || o["end"]?.GetValue<bool>() != true) return null;
            long n = o["n"]!.GetValue<long>();
            var values = o["values"]!.AsArray().Select(v => v!.GetValue<long>()).ToArray();
            return values.SequenceEqual(Values(n)) && o["count"]!.GetValue<int>() == values.Length ? n : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or NullReferenceException or FormatException)
        {
            return null;
        }
    }

    private static long[] Values(long n)
    {
        // Number 1 gives 10919 values and number 2 gives 9838, so successive saves differ in
        // length.
        int count = 3000 + (int)(n * 7919 % 9000);
        var values = new long[count];
        // The + 1 keeps the state from being zero for n = 0, since the shifts below would then
        // yield only zeros.
        ulong x = (ulong)n * 0x9E3779B97F4A7C15UL + 1;
        for (int i = 0; i < count; i++)
        {
            x ^= x << 13; x ^= x >> 7; x ^= x << 17;
            values[i] = (long)(x % 1_000_000_007UL);
        }
        return values;
    }
}
