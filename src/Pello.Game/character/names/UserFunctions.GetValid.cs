namespace Pello;

public static partial class UserFunctions
{
    public const int NameMinLength = 6;
    public const int NameMaxLength = 25;

    // Two names of intimate body parts, refused anywhere inside a name, not only as whole words.
    private static readonly string[] BuiltInWords = ["penis", "vagina"];

    /// <summary>
    /// Whether a text is an acceptable player name: 6 to 25 characters once trimmed, neither built-in word inside it,
    /// and nothing the profanity filter flags. The name itself is stored as typed.
    /// </summary>
    public static bool GetValid(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        string t = text.ToLowerInvariant().Trim();
        if (t.Length < NameMinLength || t.Length > NameMaxLength) return false;
        foreach (string word in BuiltInWords)
            if (t.Contains(word, StringComparison.Ordinal)) return false;
        return !ProfanityFilter.ContainsProfanity(text);
    }
}
