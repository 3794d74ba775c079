namespace WordConnect;

/// <summary>
/// The crossword board of one level, without its views: a tile wherever a word covers the board, each Blank, Hint or
/// Found, restored from the level's record when built. Shared by the board's view and the bullseye hint.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class BoardModel
{
    /// <summary>Seconds between the start of one letter's reveal and the next one's.</summary>
    public const float DelayBetweenCells = 0.01f;

    private readonly BoardTile?[,] tiles;
    private readonly List<BoardTile> activeCells = new();

    /// <summary>Builds the tiles and shows the record's progress (found words, hinted letters) without animation.</summary>
    public BoardModel(ActiveLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        LevelData data = level.levelData;
        Rows = data.BoardRows;
        Cols = data.BoardCols;
        tiles = new BoardTile?[Rows, Cols];
        foreach (WordData w in data.Words)
            for (int k = 0; k < w.Length; k++)
            {
                var (r, c) = w.Cell(k);
                if (!Inside(r, c)) continue;
                BoardTile tile = tiles[r, c] ??= new BoardTile(r, c, w.Word[k]);
                activeCells.Add(tile);
            }
        LevelSaveData record = level.levelSaveData;
        foreach (WordData w in data.Words)
        {
            if (record.foundWords.Contains(w.Word))
            {
                foreach (BoardTile t in GetWordGridCells(w)) t.State = TileState.Found;
                continue;
            }
            if (!record.hintIndicesUsed.TryGetValue(w.Word, out var flags)) continue;
            var cells = GetWordGridCells(w);
            for (int k = 0; k < flags.Count && k < cells.Count; k++)
                if (flags[k] && cells[k].State == TileState.Blank) cells[k].State = TileState.Hint;
        }
    }

    public int Rows { get; }

    public int Cols { get; }

    /// <summary>Every tile, once per word covering it (a crossing tile is listed twice).</summary>
    public IReadOnlyList<BoardTile> ActiveCells => activeCells;

    public BoardTile? GetTile(int row, int col) => Inside(row, col) ? tiles[row, col] : null;

    /// <summary>The word's tiles from its first letter to its last.</summary>
    public IReadOnlyList<BoardTile> GetWordGridCells(WordData w)
    {
        var cells = new List<BoardTile>(w.Length);
        for (int k = 0; k < w.Length; k++)
        {
            var (r, c) = w.Cell(k);
            if (GetTile(r, c) is { } t) cells.Add(t);
        }
        return cells;
    }

    /// <summary>The word's tiles become Found, letter i starting <see cref="DelayBetweenCells"/> x i late.</summary>
    public IReadOnlyList<TileChange> ShowWord(WordData w)
    {
        var changes = new List<TileChange>();
        var cells = GetWordGridCells(w);
        for (int i = 0; i < cells.Count; i++)
            if (SetState(cells[i], TileState.Found, DelayBetweenCells * i) is { } change) changes.Add(change);
        return changes;
    }

    /// <summary>Letter <paramref name="index"/> of the word becomes a Hint tile (a Found tile stays Found).</summary>
    public TileChange? ShowLetterForHint(WordData w, int index)
    {
        var cells = GetWordGridCells(w);
        return index >= 0 && index < cells.Count ? SetState(cells[index], TileState.Hint, 0f) : null;
    }

    /// <summary>Moves a tile forward; null when it stays (already Found, or not forward).</summary>
    public static TileChange? SetState(BoardTile tile, TileState state, float delay)
    {
        if (tile.State == TileState.Found || state <= tile.State) return null;
        var change = new TileChange(tile, tile.State, state, delay);
        tile.State = state;
        return change;
    }

    /// <summary>
    /// The tile side that fits <paramref name="rows"/> x <paramref name="cols"/> tiles with their spacing into the
    /// board's rectangle, at most <paramref name="maxCellSize"/>.
    /// </summary>
    public static float CellSize(float boardWidth, float boardHeight, int rows, int cols, float spacing, float maxCellSize)
    {
        if (rows <= 0 || cols <= 0) return 0f;
        float byHeight = (boardHeight - spacing * (rows - 1)) / rows;
        float byWidth = (boardWidth - spacing * (cols - 1)) / cols;
        return Math.Max(0f, Math.Min(maxCellSize, Math.Min(byHeight, byWidth)));
    }

    /// <summary>
    /// The shake of a word entered again: for each of 5 steps, each tile's offset across the word (x for a vertical
    /// word, y for a horizontal one); the last step puts every tile back.
    /// </summary>
    public static float[][] ShakeOffsets(int tileCount, float amount = 10f, int steps = 5)
    {
        var result = new float[steps][];
        float direction = 1f;
        for (int s = 0; s < steps; s++, direction = -direction)
        {
            result[s] = new float[tileCount];
            if (s == steps - 1) continue;
            for (int j = 0; j < tileCount; j++) result[s][j] = (j % 2 == 0 ? 1 : -1) * direction * amount;
        }
        return result;
    }

    private bool Inside(int r, int c) => r >= 0 && c >= 0 && r < Rows && c < Cols;
}
