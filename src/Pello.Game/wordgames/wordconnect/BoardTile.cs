namespace WordConnect;

/// <summary>One board tile: where it is, its letter and its state.</summary>
public sealed class BoardTile
{
    internal BoardTile(int row, int col, char letter) => (Row, Col, Letter) = (row, col, letter);

    public int Row { get; }

    public int Col { get; }

    public char Letter { get; }

    public TileState State { get; internal set; }
}
