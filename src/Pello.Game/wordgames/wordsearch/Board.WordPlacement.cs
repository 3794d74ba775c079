namespace WGK.WordSearch;

public partial class Board
{
    /// <summary>Where one word lies: its first letter's cell and the row and column step to the next letter.</summary>
    public sealed record WordPlacement(string word, Cell startingPosition, int verticalDirection, int horizontalDirection)
    {
        /// <summary>The cell of letter <paramref name="k"/> (0-based).</summary>
        public Cell CellAt(int k) => startingPosition.Step(k, verticalDirection, horizontalDirection);

        public Cell EndCell => CellAt(Math.Max(0, word.Length - 1));

        /// <summary>Every cell of the word, first letter first.</summary>
        public IEnumerable<Cell> Cells()
        {
            for (int k = 0; k < word.Length; k++) yield return CellAt(k);
        }
    }
}
