namespace Pello.ContentTools.WordSearch;

/// <summary>A finished word-search board as shipped.</summary>
public sealed record SearchBoard(
    string Category,
    int Rows,
    int Cols,
    IReadOnlyList<string> Words,
    char[,] Letters,
    IReadOnlyList<SearchPlacement> Placements,
    int DifficultyIndex);
