namespace WGK.WordSearch;

/// <summary>
/// The garden-word count of word search: a few board words raise the GardenWordsFound stat while the garden activity
/// runs, and a one-time backfill counts those already in the run's completed words, never past 9.
/// </summary>
public static class SearchGardenWords
{
    /// <summary>The words a newly found board word is checked against, lower case.</summary>
    public static readonly IReadOnlySet<string> Found = new HashSet<string> { "cat", "mango", "gust", "wood", "beet", "plum", "jam" };

    /// <summary>The words the backfill looks for in the completed words, upper case.</summary>
    public static readonly IReadOnlyList<string> Backfill = ["PLUM", "MANGO", "CAT", "GUST", "JAM", "BEET", "WOOD"];

    public static bool Counts(string word) => Found.Contains(word.ToLowerInvariant());

    /// <summary>What the backfill adds to the stat: the words present, capped so the stat stays at most 9.</summary>
    public static int BackfillIncrement(IReadOnlyCollection<string> completedWords, int currentStat) =>
        GardenWords.BackfillIncrement(Backfill, completedWords, currentStat);
}
