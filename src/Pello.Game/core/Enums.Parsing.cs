using System.Globalization;
using Pello.Platform.Logging;

public static partial class Enums
{
    // Names a member carried in older saves; they still read as the current member.
    private static readonly Dictionary<(Type, string), object> FormerNames = new()
    {
        [(typeof(GachaponGames), "LuckyDip")] = GachaponGames.LuckyBox,
    };

    /// <summary>
    /// Reads a stored enumeration value: the member name spelled exactly, or its value as a decimal integer. Numbers that
    /// name no member are refused (for bit sets: that combine bits no member has). Former names are not accepted here.
    /// </summary>
    /// <remarks>Pure; any thread.</remarks>
    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text)) return false;

        if (IsDecimal(text))
        {
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)) return false;
            if (number is < int.MinValue or > int.MaxValue) return false;
            T candidate = (T)Enum.ToObject(typeof(T), (int)number);
            if (!IsKnownValue(candidate, number)) return false;
            value = candidate;
            return true;
        }

        foreach (string name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reads a stored list of member names in order. An entry that is no member is skipped with the warning
    /// "Warning: '{0}' is not a valid Enums.{type} value."; a former member name is kept as its current member and
    /// still gets that warning, so old saves stay visible in the log.
    /// </summary>
    /// <remarks>Main thread (writes to the engine log).</remarks>
    public static List<T> ReadNameList<T>(IEnumerable<string?> names) where T : struct, Enum
    {
        var result = new List<T>();
        foreach (string? name in names)
        {
            if (TryParse(name, out T value))
            {
                result.Add(value);
                continue;
            }
            if (name is not null && FormerNames.TryGetValue((typeof(T), name), out object? current))
                result.Add((T)current);
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Warning: '{0}' is not a valid {1} value.", name,
                typeof(T).FullName!.Replace('+', '.')));
        }
        return result;
    }

    private static bool IsDecimal(string text)
    {
        int start = text[0] is '-' or '+' ? 1 : 0;
        if (start == text.Length) return false;
        for (int i = start; i < text.Length; i++)
            if (text[i] is < '0' or > '9') return false;
        return true;
    }

    private static bool IsKnownValue<T>(T candidate, long number) where T : struct, Enum
    {
        if (Enum.IsDefined(candidate)) return true;
        if (!typeof(T).IsDefined(typeof(FlagsAttribute), false)) return false;
        long allBits = 0;
        foreach (T member in Enum.GetValues<T>()) allBits |= Convert.ToInt64(member, CultureInfo.InvariantCulture);
        return number > 0 && (number & ~allBits) == 0;
    }
}
