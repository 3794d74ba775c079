using System.Text;

/// <summary>
/// Decides whether a text holds an offensive word written whole, after undoing the usual disguises: digits and
/// symbols for letters, and spaces, dots, hyphens or underscores between the letters.
/// </summary>
/// <remarks>
/// Pure; any thread. A listed word counts only where it stands alone: the normalised text is split into runs of
/// letters and digits and each run is looked up once, so the time grows with the text's length and never with the
/// list (no pattern is built from outside text).
/// </remarks>
public static partial class ProfanityFilter
{
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Lookup;

    // The list lives in another file of this class; a static constructor runs after every field initialiser.
    static ProfanityFilter() =>
        Lookup = new HashSet<string>(profaneWords, StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>How many words the list holds.</summary>
    public static int Count => profaneWords.Length;

    /// <summary>
    /// The text lower-cased, with 1 3 4 5 7 0 @ $ ! read as i e a s t o a s i, and every white space, "_", "-" and
    /// "." removed.
    /// </summary>
    public static string NormalizeInput(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var sb = new StringBuilder(input.Length);
        foreach (char raw in input.ToLowerInvariant())
        {
            if (char.IsWhiteSpace(raw) || raw is '_' or '-' or '.') continue;
            sb.Append(raw switch
            {
                '1' => 'i',
                '3' => 'e',
                '4' => 'a',
                '5' => 's',
                '7' => 't',
                '0' => 'o',
                '@' => 'a',
                '$' => 's',
                '!' => 'i',
                _ => raw,
            });
        }
        return sb.ToString();
    }

    /// <summary>True when the text must be refused: empty, only white space, or holding a listed word standing alone.</summary>
    public static bool ContainsProfanity(string? input)
    {
        if (string.IsNullOrWhiteSpace(input)) return true;
        ReadOnlySpan<char> text = NormalizeInput(input);
        int start = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            bool word = i < text.Length && IsWordChar(text[i]);
            if (word && start < 0) start = i;
            else if (!word && start >= 0)
            {
                if (Lookup.Contains(text[start..i])) return true;
                start = -1;
            }
        }
        return false;
    }

    // Letters, digits and the underscore make up a word; anything else (or either end) bounds one.
    private static bool IsWordChar(char c) => char.IsLetterOrDigit(c) || c == '_';
}
