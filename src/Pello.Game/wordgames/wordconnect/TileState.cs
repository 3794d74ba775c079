namespace WordConnect;

/// <summary>A board tile's state; it only moves forward (Blank, Hint, Found).</summary>
public enum TileState
{
    Blank = 0,
    Hint = 1,
    Found = 2,
}
