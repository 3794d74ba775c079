/*
 * Maps a level number to its word-search settings through one fixed table of contiguous level
 * ranges, searched from the top.
 */
namespace Pello.ContentTools.WordSearch;

/// <summary>Board size, word count and allowed directions for a run of levels; later tiers add diagonal and backward words.</summary>
public sealed record WordSearchTier(int FirstLevel, int LastLevel, int Size, int MinWords, int MaxWords, IReadOnlyList<(int V, int H)> Directions)
{
    /// <summary>
    /// These arrays must stay above All: static initialisers run in textual order, so moving them
    /// below would put nulls in the table.
    /// </summary>
    private static readonly (int, int)[] Easy = [(0, 1), (1, 0)];
    private static readonly (int, int)[] Diagonal = [(0, 1), (1, 0), (1, 1)];
    private static readonly (int, int)[] Rising = [(0, 1), (1, 0), (1, 1), (-1, 1)];
    private static readonly (int, int)[] Backward = [(0, 1), (1, 0), (1, 1), (-1, 1), (0, -1), (-1, 0)];
    private static readonly (int, int)[] AllEight = [(0, 1), (1, 0), (1, 1), (-1, 1), (0, -1), (-1, 0), (-1, -1), (1, -1)];

    public static readonly IReadOnlyList<WordSearchTier> All =
    [
        new(1, 20, 6, 4, 4, Easy),
        new(21, 100, 7, 5, 6, Easy),
        new(101, 300, 8, 6, 7, Diagonal),
        new(301, 700, 9, 7, 8, Rising),
        new(701, 1300, 10, 8, 10, Backward),
        new(1301, 2100, 11, 10, 12, AllEight),
        new(2101, 2996, 12, 11, 14, AllEight),
    ];

    /// <summary>
    /// Zero-based position found by record equality; a tier not in the table gives -1.
    /// </summary>
    public int Index => All.ToList().IndexOf(this);

    /// <summary>
    /// Both bounds are inclusive, so 20 gives the 6-size tier and 21 the 7-size one; 0 or 2997
    /// throws.
    /// </summary>
    public static WordSearchTier For(int level) =>
        All.FirstOrDefault(t => level >= t.FirstLevel && level <= t.LastLevel)
        ?? throw new ArgumentOutOfRangeException(nameof(level));
}
