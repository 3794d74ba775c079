namespace Pello.ContentTools;

/// <summary>Everything generation reads, all from committed files under tools/.</summary>
public sealed record ContentInputs(
    WordLists Words,
    BlockList BlockList,
    IReadOnlyList<WordSearch.SearchCategory> Categories,
    IReadOnlyList<DailyPhrase.PhraseEntry> Phrases,
    ulong Seed)
{
    /// <summary>The seed every shipped set is generated from.</summary>
    public const ulong DefaultSeed = 0x50656C6C6F2D3031UL;

    public static ContentInputs Load(string repoRoot, ulong seed = DefaultSeed) => new(
        WordLists.Load(Path.Combine(repoRoot, ContentPaths.WordsDir)),
        BlockList.Load(Path.Combine(repoRoot, ContentPaths.BlockListFile)),
        WordSearch.SearchCategory.LoadAll(Path.Combine(repoRoot, ContentPaths.CategoriesFile)),
        DailyPhrase.PhraseEntry.LoadAll(Path.Combine(repoRoot, ContentPaths.PhrasesFile)),
        seed);
}
