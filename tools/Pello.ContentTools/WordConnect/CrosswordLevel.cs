namespace Pello.ContentTools.WordConnect;

/// <summary>A word-connect level as shipped: its wheel letters and the answers laid out on a rows x cols board.</summary>
public sealed record CrosswordLevel(string Id, string Letters, IReadOnlyList<CrosswordWord> Words, int Rows, int Cols)
{
    /// <summary>Shorter words first, then alphabetical: the order the game keeps the words in.</summary>
    public static int CompareWords(string a, string b) =>
        a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
}
