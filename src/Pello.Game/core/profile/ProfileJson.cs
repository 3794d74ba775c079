using System.Globalization;
using System.Text.RegularExpressions;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pello;

/// <summary>
/// The value encodings of the saved records: typed accessors that convert values of the wrong JSON type the way the
/// save reader always has, strict enumeration reads that stop a read, and the two date forms. Local dates carry the
/// game clock's offset rather than the machine's time zone, so a save means the same on every host.
/// </summary>
/// <remarks>Pure apart from the clock; main thread.</remarks>
internal static class ProfileJson
{
    /// <summary>
    /// The common start of reading a saved record: a missing node, a JSON null or a blank text reads nothing; anything
    /// but an object, or a document the parser took but cannot hand out (a key given twice), fails as a format error.
    /// </summary>
    public static void ReadRecord(JsonNode? node, string what, Action<JsonObject> read)
    {
        if (node is null) return;
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String && string.IsNullOrWhiteSpace(v.GetValue<string>())) return;
        if (node is not JsonObject doc) throw new FormatException($"A {what} must be a JSON object.");
        try
        {
            read(doc);
        }
        catch (Exception e) when (e is not FormatException)
        {
            throw new FormatException($"The {what} could not be read: " + e.Message, e);
        }
    }

    private const string IsoUtc = "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'";
    private const string IsoPlain = "yyyy-MM-dd'T'HH:mm:ss.fffffff";
    private const string GeneralForm = "MM/dd/yyyy HH:mm:ss";

    public static JsonValue Num(double value) => JsonValue.Create(double.IsFinite(value) ? value : 0d);

    public static JsonValue Num(float value) => JsonValue.Create(float.IsFinite(value) ? value : 0f);

    /// <summary>Text of a value: strings as they are, numbers and booleans as written; anything else empty.</summary>
    public static string Text(JsonNode? value)
    {
        if (value is not JsonValue v) return string.Empty;
        return v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.Number => v.ToJsonString(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => string.Empty,
        };
    }

    public static bool IsNumber(JsonNode? value) => value is JsonValue v && v.GetValueKind() == JsonValueKind.Number;

    public static bool IsBool(JsonNode? value) =>
        value is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False;

    /// <summary>A number, or numeric text in the invariant form; anything else 0.</summary>
    public static double Number(JsonNode? value)
    {
        if (value is not JsonValue v) return 0d;
        string text = v.GetValueKind() switch
        {
            JsonValueKind.Number => v.ToJsonString(),
            JsonValueKind.String => v.GetValue<string>(),
            _ => string.Empty,
        };
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d) ? d : 0d;
    }

    /// <summary>A number truncated toward zero, held within the 32-bit range.</summary>
    public static int Int(JsonNode? value) => (int)Math.Clamp(Math.Truncate(Number(value)), int.MinValue, int.MaxValue);

    public static float Float(JsonNode? value) => (float)Number(value);

    /// <summary>true and false as they are; the texts "true" and "false"; any other non-empty text counts as true.</summary>
    public static bool Bool(JsonNode? value)
    {
        if (value is JsonValue v && v.GetValueKind() is JsonValueKind.True) return true;
        if (value is JsonValue f && f.GetValueKind() is JsonValueKind.False) return false;
        string text = Text(value);
        return bool.TryParse(text, out bool b) ? b : text.Length > 0;
    }

    /// <summary>A member name, or any 32-bit integer taken as the value itself.</summary>
    public static bool TryParseValue<T>(string? text, out T value) where T : struct, Enum
    {
        if (Enums.TryParse(text, out value)) return true;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            value = (T)Enum.ToObject(typeof(T), number);
            return true;
        }
        return false;
    }

    /// <summary>An enumeration value that must be readable; otherwise the read stops.</summary>
    /// <exception cref="FormatException">Neither a member name nor an integer.</exception>
    public static T StrictEnum<T>(JsonNode? value, string key) where T : struct, Enum
    {
        string text = Text(value);
        if (TryParseValue(text, out T result)) return result;
        throw new FormatException($"\"{key}\": '{text}' is not a valid {typeof(T).Name} value.");
    }

    /// <summary>The game clock's local offset now, to the minute.</summary>
    public static TimeSpan LocalOffset() => LocalOffsetAtUtc(GameClock.Current.UtcNow);

    /// <summary>The offset of the clock's zone in force at a UTC instant, to the minute.</summary>
    public static TimeSpan LocalOffsetAtUtc(DateTime utc) =>
        RoundToMinute(GameClock.Current.TimeZone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)));

    /// <summary>The offset of the clock's zone in force at a local time (a time a change skips or repeats takes the
    /// zone's standard offset).</summary>
    public static TimeSpan LocalOffsetAtLocal(DateTime local) =>
        RoundToMinute(GameClock.Current.TimeZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)));

    private static TimeSpan RoundToMinute(TimeSpan offset) => TimeSpan.FromMinutes(Math.Round(offset.TotalMinutes));

    /// <summary>ISO 8601 with seven fractional digits: Z for UTC, the offset in force at that date for local, no zone
    /// otherwise.</summary>
    public static string Iso(DateTime value) => value.Kind switch
    {
        DateTimeKind.Utc => value.ToString(IsoUtc, CultureInfo.InvariantCulture),
        DateTimeKind.Local => value.ToString(IsoPlain, CultureInfo.InvariantCulture) + OffsetText(LocalOffsetAtLocal(value)),
        _ => value.ToString(IsoPlain, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// An ISO or looser date text. A Z text stays UTC unless <paramref name="zonedToLocal"/>; a text with an offset
    /// becomes local time by the clock zone's offset at that instant; a text without a zone keeps no kind. Instants
    /// beyond the calendar's ends are held at them rather than refused.
    /// </summary>
    public static bool TryParseDate(string text, bool zonedToLocal, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        TimeSpan? zone = null;
        Match match = ZoneSuffix.Match(text);
        if (match.Success)
        {
            if (!TryReadZone(match.Groups[2].Value, out TimeSpan offset)) return false;
            zone = offset;
            text = match.Groups[1].Value;
        }

        const DateTimeStyles styles = DateTimeStyles.RoundtripKind | DateTimeStyles.AllowWhiteSpaces;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out DateTime parsed)
            && !DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out parsed))
            return false;
        bool utcMark = match.Success ? match.Groups[2].Value is "Z" or "z" : parsed.Kind == DateTimeKind.Utc;
        if (zone is null && parsed.Kind == DateTimeKind.Utc) zone = TimeSpan.Zero;
        if (zone is null && parsed.Kind == DateTimeKind.Local)
        {
            // A zone the suffix pattern did not catch ("GMT+2"); the parser moved it into the machine's zone.
            DateTime utc = parsed.ToUniversalTime();
            value = DateTime.SpecifyKind(utc + LocalOffsetAtUtc(utc), DateTimeKind.Local);
            return true;
        }
        if (zone is not { } z)
        {
            value = DateTime.SpecifyKind(parsed, DateTimeKind.Unspecified);
            return true;
        }
        long utcTicks = parsed.Ticks - z.Ticks;
        value = utcMark && !zonedToLocal
            ? new DateTime(ClampTicks(utcTicks), DateTimeKind.Utc)
            : new DateTime(ClampTicks(utcTicks + LocalOffsetAtUtc(new DateTime(ClampTicks(utcTicks))).Ticks), DateTimeKind.Local);
        return true;
    }

    // "...T10:00:00.0000000Z" or "...T10:00:00+01:00"; the time must come first so "2026-03-14" is no offset.
    private static readonly Regex ZoneSuffix = new(@"^(.*\d:\d\d(?::\d\d(?:[.,]\d+)?)?)\s*(Z|z|[+-]\d\d(?::?\d\d)?)$",
        RegexOptions.CultureInvariant);

    private static bool TryReadZone(string text, out TimeSpan offset)
    {
        offset = TimeSpan.Zero;
        if (text is "Z" or "z") return true;
        int sign = text[0] == '-' ? -1 : 1;
        string digits = text[1..].Replace(":", string.Empty);
        int hours = int.Parse(digits[..2], CultureInfo.InvariantCulture);
        int minutes = digits.Length > 2 ? int.Parse(digits[2..], CultureInfo.InvariantCulture) : 0;
        if (hours > 14 || minutes > 59) return false;
        offset = sign * new TimeSpan(hours, minutes, 0);
        return true;
    }

    private static string OffsetText(TimeSpan offset)
    {
        TimeSpan abs = offset.Duration();
        return (offset < TimeSpan.Zero ? "-" : "+") + abs.Hours.ToString("00", CultureInfo.InvariantCulture) + ":"
            + abs.Minutes.ToString("00", CultureInfo.InvariantCulture);
    }

    private static long ClampTicks(long ticks) => Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);

    /// <summary>An optional date that must parse; otherwise the read stops.</summary>
    /// <exception cref="FormatException">The text is no date.</exception>
    public static DateTime StrictDate(JsonNode? value, string key, bool zonedToLocal)
    {
        string text = Text(value);
        if (TryParseDate(text, zonedToLocal, out DateTime date)) return date;
        throw new FormatException($"\"{key}\": '{text}' is not a date.");
    }

    public static string GeneralDate(DateTime value) => value.ToString(GeneralForm, CultureInfo.InvariantCulture);

    /// <summary>The culture-independent general form; anything unreadable is the minimum date.</summary>
    public static DateTime ParseGeneralDate(string text)
    {
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces;
        if (DateTime.TryParseExact(text, GeneralForm, CultureInfo.InvariantCulture, styles, out DateTime d)) return d;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out d)
            ? DateTime.SpecifyKind(d, DateTimeKind.Unspecified)
            : DateTime.MinValue;
    }
}
