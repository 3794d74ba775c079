namespace WGK.WordSearch;

/// <summary>
/// Whether a board can be played: letters exactly rows × cols, every word placed once or more inside the grid and
/// spelt there, hints inside the grid. The grid indexes the letters by these numbers, so a board that fails here
/// would break it.
/// </summary>
public static class BoardCheck
{
    /// <summary>Why the board cannot be played, or null when it can.</summary>
    public static string? Problem(Board b)
    {
        if (b.rows <= 0 || b.cols <= 0) return $"the size {b.rows} × {b.cols} is empty";
        if (b.boardCharacters.Count != b.rows) return $"{b.boardCharacters.Count} letter rows for {b.rows} rows";
        for (int r = 0; r < b.rows; r++)
            if (b.boardCharacters[r].Count != b.cols) return $"row {r} holds {b.boardCharacters[r].Count} letters for {b.cols} columns";
        if (b.words.Count == 0) return "no words";
        foreach (string w in b.words)
        {
            if (w.Replace(" ", "", StringComparison.Ordinal).Length == 0) return "an empty word";
            if (b.PlacementOf(w) is null) return $"the word {w} has no placement";
        }
        foreach (Board.WordPlacement p in b.wordPlacements)
            if (PlacementProblem(b, p) is { } problem) return problem;
        foreach (Cell c in b.highlightedLetters.Keys)
            if (!b.InGrid(c)) return $"the hinted cell {c} lies outside the grid";
        return null;
    }

    private static string? PlacementProblem(Board b, Board.WordPlacement p)
    {
        if (Math.Abs(p.verticalDirection) > 1 || Math.Abs(p.horizontalDirection) > 1
            || (p.verticalDirection == 0 && p.horizontalDirection == 0 && p.Letters.Length > 1))
            return $"the word {p.word} has the step ({p.verticalDirection},{p.horizontalDirection})";
        if (!b.InGrid(p.startingPosition) || !b.InGrid(p.EndCell)) return $"the word {p.word} leaves the grid";
        string letters = p.Letters;
        for (int k = 0; k < letters.Length; k++)
        {
            if (char.ToUpperInvariant(b.LetterAt(p.CellAt(k))) != char.ToUpperInvariant(letters[k]))
                return $"the word {p.word} is not spelt at {p.startingPosition}";
        }
        return null;
    }
}
