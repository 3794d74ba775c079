using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>
/// Text forms of the stat times. Dates are written in the invariant culture so a profile moved between machines of
/// different cultures keeps its stats; older saves written in the device culture are still read.
/// </summary>
internal static class StatTimeFormat
{
    public static string WriteDate(DateTime localTime) => localTime.ToString("G", CultureInfo.InvariantCulture);

    public static bool TryReadDate(JsonNode? node, out DateTime value)
    {
        value = default;
        if (node is not JsonValue v || !v.TryGetValue(out string? text) || string.IsNullOrWhiteSpace(text)) return false;
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces;
        if (DateTime.TryParseExact(text, "G", CultureInfo.InvariantCulture, styles, out value)) return true;
        // Older saves used the device culture: that reading comes first, so "03.04.2026" stays 3 April on a German
        // device; a loose invariant reading last still rescues a save carried over from another culture.
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out value)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out value);
    }

    public static string WriteSpan(TimeSpan span) => span.ToString("c", CultureInfo.InvariantCulture);

    public static bool TryReadSpan(JsonNode? node, out TimeSpan value)
    {
        value = default;
        if (node is not JsonValue v || !v.TryGetValue(out string? text) || string.IsNullOrWhiteSpace(text)) return false;
        if (TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out value)) return true;
        if (TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out value)) return true;
        return TimeSpan.TryParse(text, CultureInfo.CurrentCulture, out value);
    }
}
