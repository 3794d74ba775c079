using System.Numerics;

namespace WGK.WordSearch;

/// <summary>
/// The letter grid's geometry: square cells as large as the container allows (never above the largest cell size),
/// centred in it, with positions in container units (origin top left, y down).
/// </summary>
public sealed class GridLayout
{
    /// <param name="highlightExtraSize">Extra thickness and length of a highlight at scale 1.</param>
    public GridLayout(int rows, int cols, Vector2 container, float maxCellSize, float highlightExtraSize = 0f)
    {
        if (rows <= 0 || cols <= 0) throw new ArgumentOutOfRangeException(nameof(rows), "a grid needs rows and columns");
        if (maxCellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(maxCellSize));
        Rows = rows;
        Cols = cols;
        Container = container;
        CellSize = CellSide(rows, cols, container, maxCellSize);
        Scale = CellSize / maxCellSize;
        ExtraSize = highlightExtraSize * Scale;
        Origin = (container - new Vector2(cols, rows) * CellSize) / 2f;
    }

    public int Rows { get; }
    public int Cols { get; }
    public Vector2 Container { get; }

    /// <summary>The side of every cell.</summary>
    public float CellSize { get; }

    /// <summary>Cell size over the largest cell size: letters, offsets and marks scale by it.</summary>
    public float Scale { get; }

    /// <summary>The highlight's extra thickness and length at this scale.</summary>
    public float ExtraSize { get; }

    /// <summary>The top left corner of the first cell.</summary>
    public Vector2 Origin { get; }

    public static float CellSide(int rows, int cols, Vector2 container, float maxCellSize) =>
        MathF.Min(MathF.Min(container.X / cols, container.Y / rows), maxCellSize);

    public Vector2 CellCentre(Cell c) => Origin + new Vector2((c.col + 0.5f) * CellSize, (c.row + 0.5f) * CellSize);

    /// <summary>The cell whose square (one cell side, centred on it) holds the point; null outside every cell.</summary>
    public Cell? HitTest(Vector2 point)
    {
        Vector2 local = point - Origin;
        if (local.X < 0f || local.Y < 0f) return null;
        int col = (int)MathF.Floor(local.X / CellSize), row = (int)MathF.Floor(local.Y / CellSize);
        return row < Rows && col < Cols ? new Cell(row, col) : null;
    }

    /// <summary>
    /// The capsule from cell <paramref name="a"/> to cell <paramref name="b"/>: centred between them, s + e thick and
    /// d + s + e long (s the cell side, e the extra size, d the distance between the cell centres), turned in degrees
    /// clockwise on screen.
    /// </summary>
    public HighlightPlacement Capsule(Cell a, Cell b)
    {
        Vector2 pa = CellCentre(a), pb = CellCentre(b);
        Vector2 delta = pb - pa;
        float d = delta.Length();
        float angle = d < 1e-15f ? 0f : MathF.Atan2(delta.Y, delta.X) * (180f / MathF.PI);
        float thick = CellSize + ExtraSize;
        return new HighlightPlacement((pa + pb) / 2f, d + thick, thick, angle);
    }
}
