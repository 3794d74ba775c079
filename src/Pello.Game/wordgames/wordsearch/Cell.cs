namespace WGK.WordSearch;

/// <summary>One grid position; equal by value, so it serves as a dictionary key.</summary>
public readonly record struct Cell(int row, int col)
{
    public override int GetHashCode() => unchecked((17 * 23 + row) * 23 + col);

    /// <summary>The cell <paramref name="k"/> steps away along (rowStep, colStep).</summary>
    public Cell Step(int k, int rowStep, int colStep) => new(row + k * rowStep, col + k * colStep);

    public override string ToString() => $"({row},{col})";
}
