namespace Pello.ContentTools.WordConnect;

/// <summary>How hard a run of levels is: wheel size, answer count and the commonest word size the answers may come from.</summary>
public sealed record WordConnectTier(int FirstLevel, int LastLevel, int WheelSize, int MinWords, int MaxWords, int MaxWordSize, int MaxRows, int MaxCols)
{
    /// <summary>Level 1 is the hand-made tutorial; difficulty grows from level 2 to 3000.</summary>
    public static readonly IReadOnlyList<WordConnectTier> All =
    [
        new(2, 10, 3, 2, 3, 20, 5, 5),
        new(11, 40, 4, 3, 4, 20, 6, 6),
        new(41, 150, 5, 4, 5, 20, 7, 7),
        new(151, 300, 5, 5, 6, 20, 7, 8),
        new(301, 700, 6, 5, 7, 20, 8, 8),
        new(701, 1200, 6, 6, 8, 35, 8, 9),
        new(1201, 2000, 7, 7, 9, 35, 9, 10),
        new(2001, 2500, 7, 8, 10, 35, 9, 10),
        new(2501, 3000, 7, 9, 12, 35, 10, 10),
    ];

    public static WordConnectTier For(int level) =>
        All.FirstOrDefault(t => level >= t.FirstLevel && level <= t.LastLevel)
        ?? throw new ArgumentOutOfRangeException(nameof(level));
}
