namespace WGK.WordSearch;

/// <summary>
/// One finger's selection on the grid: pressed on a cell, dragged, snapped to a row, a column or a diagonal inside
/// the board, and lifted. A second finger is ignored while the first selects.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class GridSelection
{
    public const int NoPointer = -1;

    public GridSelection(int cols) => Cols = cols;

    public int Cols { get; }

    public int PointerId { get; private set; } = NoPointer;

    public bool IsSelecting { get; private set; }

    public Cell? Start { get; private set; }

    public Cell? LastEnd { get; private set; }

    /// <summary>Starts a selection on <paramref name="hit"/>; false (nothing changes) when one runs, the board is not active or no cell was hit.</summary>
    public bool PointerDown(int pointerId, Cell? hit, bool boardActive)
    {
        if (PointerId != NoPointer || !boardActive || hit is not { } cell) return false;
        IsSelecting = true;
        PointerId = pointerId;
        Start = LastEnd = cell;
        return true;
    }

    /// <summary>Moves the end for the owning pointer; a drag off every cell keeps the last end. True when the end changed.</summary>
    public bool Drag(int pointerId, Cell? hit, bool boardActive)
    {
        if (pointerId != PointerId || !boardActive || !IsSelecting || Start is not { } start || hit is not { } cell) return false;
        Cell end = SnapEnd(start, cell, Cols);
        if (end == LastEnd) return false;
        LastEnd = end;
        return true;
    }

    /// <summary>Ends the owning pointer's selection: the line it held, or null for another pointer or no line.</summary>
    public (Cell Start, Cell End)? PointerUp(int pointerId, out bool owned)
    {
        owned = pointerId == PointerId && PointerId != NoPointer;
        if (!owned) return null;
        (Cell, Cell)? line = Start is { } s && LastEnd is { } e ? (s, e) : null;
        IsSelecting = false;
        PointerId = NoPointer;
        Start = LastEnd = null;
        return line;
    }

    /// <summary>
    /// The end of a straight line from <paramref name="start"/> toward <paramref name="hit"/>: a row or column when
    /// the drag leans more than twice as far one way, else the diagonal; shortened to stay inside the columns.
    /// </summary>
    public static Cell SnapEnd(Cell start, Cell hit, int cols)
    {
        int dr = hit.row - start.row, dc = hit.col - start.col;
        if (dr == 0 || dc == 0 || dr == dc) return hit;
        int ar = Math.Abs(dr), ac = Math.Abs(dc);
        if (ac > ar)
        {
            if (ac - ar > ar) dr = 0;
            else dc = Math.Sign(dc) * ar;
        }
        else
        {
            if (ar - ac > ac) dc = 0;
            else dc = Math.Sign(dc) * ar;
        }
        if (start.col + dc < 0)
        {
            dc = -start.col;
            dr = Math.Sign(dr) * start.col;
        }
        else if (start.col + dc >= cols)
        {
            dc = cols - 1 - start.col;
            dr = Math.Sign(dr) * Math.Abs(dc);
        }
        return new Cell(start.row + dr, start.col + dc);
    }

    /// <summary>The cells from <paramref name="a"/> to <paramref name="b"/> inclusive, stepping by the signs of the differences.</summary>
    public static IEnumerable<Cell> Line(Cell a, Cell b)
    {
        int sr = Math.Sign(b.row - a.row), sc = Math.Sign(b.col - a.col);
        int steps = Math.Max(Math.Abs(b.row - a.row), Math.Abs(b.col - a.col));
        for (int k = 0; k <= steps; k++) yield return a.Step(k, sr, sc);
    }

    /// <summary>Whether the line is a row, a column or an exact diagonal (the found-word animation runs only on those).</summary>
    public static bool IsStraight(Cell a, Cell b) =>
        a.row == b.row || a.col == b.col || Math.Abs(b.row - a.row) == Math.Abs(b.col - a.col);

    /// <summary>The letters along the line.</summary>
    public static string GetWord(Board board, Cell a, Cell b) => new(Line(a, b).Select(board.LetterAt).Where(ch => ch != '\0').ToArray());
}
