/// <summary>
/// The garden-word count of word connect: a few answers raise the GardenWordsFound stat while the garden activity
/// runs, and a one-time backfill counts those already in the run's found-words list, never past 9.
/// </summary>
public static class GardenWords
{
    /// <summary>The words a newly found answer is checked against (lower case; "rosey" as the content spells it).</summary>
    public static readonly IReadOnlySet<string> Found = new HashSet<string> { "cat", "lime", "rosey", "air", "wolf", "owl", "swing" };

    /// <summary>The words the backfill looks for in the found-words list, in upper case.</summary>
    public static readonly IReadOnlyList<string> Backfill = new[] { "CAT", "AIR", "SWING", "ROSY", "LIME", "WOLF", "OWL" };

    public const int Target = 9;

    public static bool Counts(string word) => Found.Contains(word.ToLowerInvariant());

    /// <summary>How much the backfill adds to the stat: the words present, capped so the stat stays at most 9.</summary>
    public static int BackfillIncrement(IReadOnlyCollection<string> completedWords, int currentStat) =>
        BackfillIncrement(Backfill, completedWords, currentStat);

    /// <summary>The same for a game's own backfill words (word search has its own).</summary>
    public static int BackfillIncrement(IReadOnlyList<string> backfill, IReadOnlyCollection<string> completedWords, int currentStat)
    {
        int present = backfill.Count(completedWords.Contains);
        return Math.Max(0, Math.Min(present, Target - currentStat));
    }
}
