/*
 * Bundles the word lists, block list, search categories, phrases, licence notice and seed into one
 * record that is handed to the generators. Load builds it from a repository root, taking each path
 * from ContentPaths, and LoadWordSet parses the plain word file among them.
 */
namespace Pello.ContentTools;

/// <summary>Everything generation reads, all from committed files under tools/.</summary>
public sealed record ContentInputs(
    WordLists Words,
    BlockList BlockList,
    IReadOnlySet<string> NotAnswers,
    IReadOnlyList<WordSearch.SearchCategory> Categories,
    IReadOnlyList<DailyPhrase.PhraseEntry> Phrases,
    string ScowlNotice,
    ulong Seed)
{
    /// <summary>The seed every shipped set is generated from.</summary>
    public const ulong DefaultSeed = 0x50656C6C6F2D3031UL;

    /// <summary>
    /// Reads everything up front, so a missing or malformed input throws before the caller has
    /// deleted or written any output. Leaving out the seed gives the shipped sets; another seed
    /// changes only that field.
    /// </summary>
    public static ContentInputs Load(string repoRoot, ulong seed = DefaultSeed) => new(
        WordLists.Load(Path.Combine(repoRoot, ContentPaths.WordsDir)),
        BlockList.Load(Path.Combine(repoRoot, ContentPaths.BlockListFile)),
        LoadWordSet(Path.Combine(repoRoot, ContentPaths.NotAnswersFile)),
        WordSearch.SearchCategory.LoadAll(Path.Combine(repoRoot, ContentPaths.CategoriesFile)),
        DailyPhrase.PhraseEntry.LoadAll(Path.Combine(repoRoot, ContentPaths.PhrasesFile)),
        File.ReadAllText(Path.Combine(repoRoot, ContentPaths.WordsDir, ContentPaths.ScowlNoticeFile)),
        seed);

    /// <summary>Whitespace-separated lower-case words; lines starting with # are comments.</summary>
    public static HashSet<string> LoadWordSet(string path) =>
        File.ReadAllLines(path).Where(l => !l.TrimStart().StartsWith('#'))
            .SelectMany(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(w => w.ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
}
