namespace Pello;

/// <summary>One place in a row of the puzzle: a letter tile (its index in the puzzle's tiles) or a gap between words.</summary>
public readonly record struct PhraseCell(char Letter, int TileIndex)
{
    public static readonly PhraseCell Gap = new('\0', -1);

    public bool IsGap => TileIndex < 0;
}
