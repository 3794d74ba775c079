using System.Globalization;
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
    private const string IsoUtc = "yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'";
    private const string IsoPlain = "yyyy-MM-dd'T'HH:mm:ss.fffffff";
    private const string IsoZoned = "yyyy-MM-dd'T'HH:mm:ss.fffffffzzz";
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

    /// <summary>The game clock's local offset, to the minute.</summary>
    public static TimeSpan LocalOffset()
    {
        var clock = GameClock.Current;
        return TimeSpan.FromMinutes(Math.Round((clock.Now - clock.UtcNow).TotalMinutes));
    }

    /// <summary>ISO 8601 with seven fractional digits: Z for UTC, the clock's offset for local, no zone otherwise.</summary>
    public static string Iso(DateTime value) => value.Kind switch
    {
        DateTimeKind.Utc => value.ToString(IsoUtc, CultureInfo.InvariantCulture),
        DateTimeKind.Local => new DateTimeOffset(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), LocalOffset())
            .ToString(IsoZoned, CultureInfo.InvariantCulture),
        _ => value.ToString(IsoPlain, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// An ISO or looser date text. A Z text stays UTC unless <paramref name="zonedToLocal"/>; a text with an offset
    /// becomes local time by the clock's offset; a text without a zone keeps no kind.
    /// </summary>
    public static bool TryParseDate(string text, bool zonedToLocal, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        const DateTimeStyles styles = DateTimeStyles.RoundtripKind | DateTimeStyles.AllowWhiteSpaces;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out DateTime parsed)
            && !DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out parsed))
            return false;
        switch (parsed.Kind)
        {
            case DateTimeKind.Utc:
                value = zonedToLocal ? DateTime.SpecifyKind(parsed + LocalOffset(), DateTimeKind.Local) : parsed;
                return true;
            case DateTimeKind.Local:
                // The parser moved it into the machine's zone; read the instant again and use the game clock's.
                if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out DateTimeOffset dto)
                    && !DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out dto))
                    return false;
                value = DateTime.SpecifyKind(dto.UtcDateTime + LocalOffset(), DateTimeKind.Local);
                return true;
            default:
                value = parsed;
                return true;
        }
    }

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
