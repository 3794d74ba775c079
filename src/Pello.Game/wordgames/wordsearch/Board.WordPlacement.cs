namespace WGK.WordSearch;

public partial class Board
{
    /// <summary>
    /// Where one word lies: its first letter's cell and the row and column step to the next letter. A word written
    /// with spaces lies on the grid without them.
    /// </summary>
    public sealed record WordPlacement(string word, Cell startingPosition, int verticalDirection, int horizontalDirection)
    {
        /// <summary>The letters on the grid: the word without its spaces.</summary>
        public string Letters => word.Replace(" ", "", StringComparison.Ordinal);

        /// <summary>The cell of letter <paramref name="k"/> (0-based).</summary>
        public Cell CellAt(int k) => startingPosition.Step(k, verticalDirection, horizontalDirection);

        public Cell EndCell => CellAt(Math.Max(0, Letters.Length - 1));

        /// <summary>Every cell of the word, first letter first.</summary>
        public IEnumerable<Cell> Cells()
        {
            int n = Letters.Length;
            for (int k = 0; k < n; k++) yield return CellAt(k);
        }
    }
}
