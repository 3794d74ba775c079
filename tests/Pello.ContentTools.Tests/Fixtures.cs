using Pello.ContentTools;
using Pello.ContentTools.WordConnect;
using Pello.ContentTools.WordSearch;

namespace Pello.ContentTools.Tests;

/// <summary>Small hand-made levels and boards; each test breaks one thing in them.</summary>
internal static class Fixtures
{
    public static readonly BlockList Blocked = new(["rat", "dung*"]);

    /// <summary>A good 4-letter level: TEAS across, EAT down through the E, SEA down through the S.</summary>
    public static CrosswordLevel GoodLevel() => Level("TEAS", 3, 4, ("TEAS", false, 0, 0), ("EAT", true, 0, 1), ("SEA", true, 0, 3));

    public static CrosswordLevel Level(string letters, int rows, int cols, params (string Word, bool Vertical, int Row, int Col)[] words) =>
        new("wc-test", letters, words.Select(w => new CrosswordWord(w.Word, w.Vertical, w.Row, w.Col, false, [])).ToList(), rows, cols);

    public static string Json(CrosswordLevel level) => WordConnectJson.Write(level);

    /// <summary>A good 4 x 4 board hiding CAT across the top and DOG down the left.</summary>
    public static SearchBoard GoodBoard() => Board(
        ["CATS", "OXEN", "GUMS", "WIPE"],
        ("CAT", 0, 0, 0, 1),
        ("COG", 0, 0, 1, 0));

    public static SearchBoard Board(string[] rows, params (string Word, int Row, int Col, int V, int H)[] placements)
    {
        var grid = new char[rows.Length, rows[0].Length];
        for (int r = 0; r < rows.Length; r++)
        for (int c = 0; c < rows[r].Length; c++)
            grid[r, c] = rows[r][c];
        var list = placements.Select(p => new SearchPlacement(p.Word, p.Row, p.Col, p.V, p.H)).ToList();
        return new SearchBoard("Test", rows.Length, rows[0].Length, list.Select(p => p.Word).ToList(), grid, list, 0);
    }

    public static string Json(SearchBoard board) => WordSearchJson.Write(board);
}
