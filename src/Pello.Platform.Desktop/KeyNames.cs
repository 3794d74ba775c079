using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>The names the game sees for Raylib's keys: the key's own name ("Escape", "A", "F1", "LeftShift"), digits as "0".."9".</summary>
internal static class KeyNames
{
    private static readonly string[] Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>Every desktop key and its name.</summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, string Name)> All = Enum.GetValues<KeyboardKey>()
        .Where(k => k != KeyboardKey.Null && (int)k >= 32 && (int)k < 400) // 4, 5, 24, 25 are phone buttons
        .Distinct()
        .Select(k => (k, NameOf(k)))
        .ToArray();

    public static string NameOf(KeyboardKey key)
    {
        var name = key.ToString();
        var digit = Array.IndexOf(Digits, name);
        return digit >= 0 ? digit.ToString(System.Globalization.CultureInfo.InvariantCulture) : name;
    }
}
