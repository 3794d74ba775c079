namespace Pello.ContentTools.WordSearch;

/// <summary>Where a board word lies: its first letter's cell and the row and column step to the next letter.</summary>
public sealed record SearchPlacement(string Word, int Row, int Col, int V, int H)
{
    public (int Row, int Col) CellOf(int k) => (Row + k * V, Col + k * H);
}
