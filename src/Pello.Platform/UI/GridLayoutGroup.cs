/*
 * Arranges children in equal cells, ignoring their own layout sizes. The two Calculate methods
 * turn a column and a row count into the size the group asks for; SetLayoutHorizontal then sizes
 * the children and SetLayoutVertical places them on both axes. With a flexible constraint the row
 * count depends on how many columns fit the group's current width, so the width must be settled
 * before the vertical methods run. Fitting does that division for either axis.
 */
using System.Numerics;

namespace Pello.Platform.UI;

/// <summary>
/// Lays the children out in cells of <see cref="CellSize"/>, row by row (or column by column) from a start corner,
/// with spacing (negative overlaps), padding and alignment of the whole block, and a fixed column or row count or as
/// many columns as fit. Main thread, during layout.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    /// <summary>0 upper-left, 1 upper-right, 2 lower-left, 3 lower-right.</summary>
    public int StartCorner { get; set; }

    /// <summary>Fill rows first (false: columns first).</summary>
    public bool StartAxisHorizontal { get; set; } = true;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed column or row count (at least 1).</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// Keeps the divisor in the row and column calculations at 1 or more.
    /// </summary>
    private int Count => Math.Max(1, ConstraintCount);

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = RectChildren.Count;
        int minColumns, preferredColumns;
        // Rounding up gives a partly filled column its own place: 5 children in 2 rows need 3
        // columns. The 0.001 keeps a quotient a hair above a whole number from adding an empty
        // one.
        if (Constraint == GridConstraint.FixedColumnCount) minColumns = preferredColumns = Count;
        else if (Constraint == GridConstraint.FixedRowCount) minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)Count - 0.001f);
        else { minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); }
        // Each column brings a spacing and the last one is taken off again: 3 columns of 100 with
        // spacing 10 need 110 * 3 - 10 = 320, plus padding.
        SetLayoutInputForAxis(Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X, -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = RectChildren.Count;
        int rows;
        if (Constraint == GridConstraint.FixedColumnCount) rows = (int)MathF.Ceiling(n / (float)Count - 0.001f);
        else if (Constraint == GridConstraint.FixedRowCount) rows = Count;
        else rows = (int)MathF.Ceiling(n / (float)FittingColumns());
        float h = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
        SetLayoutInputForAxis(h, h, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren)
        {
            // Sizes now; positions once the heights are known.
            child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = CellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        int n = children.Count;
        if (n == 0) return;
        int columns, rows;
        if (Constraint == GridConstraint.FixedColumnCount) { columns = Count; rows = (int)MathF.Ceiling(n / (float)columns - 0.001f); }
        else if (Constraint == GridConstraint.FixedRowCount) { rows = Count; columns = (int)MathF.Ceiling(n / (float)rows - 0.001f); }
        else { columns = FittingColumns(); rows = FittingRows(); }
        int perMain = StartAxisHorizontal ? columns : rows;
        perMain = Math.Max(1, perMain);
        int actualX, actualY;
        if (StartAxisHorizontal)
        {
            // Limits the block to the cells the children can fill, so alignment works on the used
            // part. With room for 4 columns and 3 children, the block is 3 wide and 1 high. It
            // also tames the int.MaxValue that Fitting can return.
            actualX = Math.Clamp(columns, 1, n);
            actualY = Math.Clamp(rows, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            actualY = Math.Clamp(rows, 1, n);
            actualX = Math.Clamp(columns, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        float startX = StartOffset(0, required.X), startY = StartOffset(1, required.Y);
        for (int i = 0; i < n; i++)
        {
            int x = StartAxisHorizontal ? i % perMain : i / perMain;
            int y = StartAxisHorizontal ? i / perMain : i % perMain;
            // Corner 1 or 3 mirrors the columns, 2 or 3 the rows. With 5 children in 3 columns,
            // index 3 falls at x 0, y 1; corner 1 moves it to x 2, and corner 2 to y 0.
            if (StartCorner % 2 == 1) x = actualX - 1 - x;
            if (StartCorner / 2 == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    private int FittingColumns() => Fitting(Size(Rect, 0), Padding.Horizontal, CellSize.X, Spacing.X);

    private int FittingRows() => Fitting(Size(Rect, 1), Padding.Vertical, CellSize.Y, Spacing.Y);

    /// <summary>
    /// One spacing is added because n cells have only n - 1 gaps: a size of 340 with padding 20,
    /// cell 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps an exact fit from rounding
    /// down, and the result is at least 1 even when no cell fits. A step of zero or less cannot be
    /// divided by, so the count is then unlimited.
    /// </summary>
    private static int Fitting(float size, float padding, float cell, float spacing) =>
        cell + spacing <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size - padding + spacing + 0.001f) / (cell + spacing)));
}
