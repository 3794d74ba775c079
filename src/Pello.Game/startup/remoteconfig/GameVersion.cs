using System.Globalization;

/// <summary>
/// A dotted version of two to four non-negative whole numbers (major.minor[.build[.revision]]). An absent build or
/// revision is -1 and so sorts below any present one: 1.2 is lower than 1.2.0.
/// </summary>
/// <remarks>Immutable; any thread.</remarks>
public readonly record struct GameVersion(int Major, int Minor, int Build = -1, int Revision = -1) : IComparable<GameVersion>
{
    public static bool TryParse(string? text, out GameVersion version)
    {
        version = default;
        if (string.IsNullOrEmpty(text)) return false;
        string[] parts = text.Split('.');
        if (parts.Length is < 2 or > 4) return false;
        var n = new int[] { -1, -1, -1, -1 };
        for (int i = 0; i < parts.Length; i++)
        {
            // Digits only: no signs, blanks or exponents.
            if (parts[i].Length == 0 || !parts[i].All(char.IsAsciiDigit)) return false;
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return false;
        }
        version = new GameVersion(n[0], n[1], n[2], n[3]);
        return true;
    }

    public int CompareTo(GameVersion other)
    {
        int c = Major.CompareTo(other.Major);
        if (c == 0) c = Minor.CompareTo(other.Minor);
        if (c == 0) c = Build.CompareTo(other.Build);
        if (c == 0) c = Revision.CompareTo(other.Revision);
        return c;
    }

    public static bool operator <(GameVersion a, GameVersion b) => a.CompareTo(b) < 0;

    public static bool operator >(GameVersion a, GameVersion b) => a.CompareTo(b) > 0;

    public static bool operator <=(GameVersion a, GameVersion b) => a.CompareTo(b) <= 0;

    public static bool operator >=(GameVersion a, GameVersion b) => a.CompareTo(b) >= 0;

    /// <summary>The components it has, joined by ".".</summary>
    public override string ToString()
    {
        string s = Major.ToString(CultureInfo.InvariantCulture) + "." + Minor.ToString(CultureInfo.InvariantCulture);
        if (Build >= 0) s += "." + Build.ToString(CultureInfo.InvariantCulture);
        if (Build >= 0 && Revision >= 0) s += "." + Revision.ToString(CultureInfo.InvariantCulture);
        return s;
    }
}
