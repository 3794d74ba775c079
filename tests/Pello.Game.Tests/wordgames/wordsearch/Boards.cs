using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

/// <summary>Small boards for the word-search tests.</summary>
internal static class Boards
{
    public static Board Make(string[] rows, params (string Word, int Row, int Col, int V, int H)[] words)
    {
        var b = new Board { Category = "Test", rows = rows.Length, cols = rows[0].Length };
        foreach (string r in rows) b.boardCharacters.Add(r.ToList());
        foreach (var w in words)
        {
            b.words.Add(w.Word);
            b.wordPlacements.Add(new Board.WordPlacement(w.Word, new Cell(w.Row, w.Col), w.V, w.H));
        }
        return b;
    }

    /// <summary>
    /// CAT across row 0 and COW down column 0 (both start at (0,0)), EYE down column 4 (a palindrome), NOON across
    /// row 4 (a palindrome).
    /// </summary>
    public static Board Farm() => Make(
        ["CATXX", "OXXXE", "WXXXY", "XXXXE", "NOONX"],
        ("CAT", 0, 0, 0, 1), ("COW", 0, 0, 1, 0), ("EYE", 1, 4, 1, 0), ("NOON", 4, 0, 0, 1));

    /// <summary>Two words only: RED across row 0, SKY down column 4 from the top.</summary>
    public static Board Two() => Make(["REDXS", "XXXXK", "XXXXY"], ("RED", 0, 0, 0, 1), ("SKY", 0, 4, 1, 0));

    public static string Json(Board b) => Pello.Platform.Json.JsonLenient.ToCompactString(b.ToJson());
}
