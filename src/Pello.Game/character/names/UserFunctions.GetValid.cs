namespace Pello;

public static partial class UserFunctions
{
    public const int NameMinLength = 6;
    public const int NameMaxLength = 25;

    public const string NameLengthHelpKey = "new_user_name_constraint";
    public const string NameNotAvailableHelpKey = "new_user_not_available";

    // Two names of intimate body parts, refused anywhere inside a name, not only as whole words.
    private static readonly string[] BuiltInWords = ["penis", "vagina"];

    /// <summary>
    /// Whether a text is an acceptable player name: 6 to 25 characters once trimmed, no control characters, neither
    /// built-in word inside it, and nothing the profanity filter flags.
    /// </summary>
    public static bool GetValid(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || HasControlCharacters(text)) return false;
        string t = text.ToLowerInvariant().Trim();
        if (t.Length < NameMinLength || t.Length > NameMaxLength) return false;
        foreach (string word in BuiltInWords)
            if (t.Contains(word, StringComparison.Ordinal)) return false;
        return !ProfanityFilter.ContainsProfanity(text);
    }

    /// <summary>
    /// The name to store for what a player typed: trimmed at both ends, capitals and inner spaces kept. Null when the
    /// name rule refuses it, with the key of the help text that says why.
    /// </summary>
    public static string? AcceptName(string? typed, out string? refusalKey)
    {
        string name = (typed ?? string.Empty).Trim();
        if (GetValid(name))
        {
            refusalKey = null;
            return name;
        }
        refusalKey = name.Length is < NameMinLength or > NameMaxLength ? NameLengthHelpKey : NameNotAvailableHelpKey;
        return null;
    }

    /// <summary>
    /// Whether a stored name is one the game could have stored: no longer than the rule allows and free of control
    /// characters. Shorter names and filter words are kept, as older versions and the cloud copy may hold them.
    /// </summary>
    public static bool CouldBeStored(string name) => name.Length <= NameMaxLength && !HasControlCharacters(name);

    private static bool HasControlCharacters(string text)
    {
        foreach (char c in text)
            if (char.IsControl(c)) return true;
        return false;
    }
}
