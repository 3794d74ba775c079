namespace WordConnect;

/// <summary>
/// What a level file must satisfy to be played: a board of sensible size, at least one word, every letter on the
/// board, unique words, crossing words that agree, and words spelled from the wheel.
/// </summary>
public static class LevelCheck
{
    /// <summary>The largest board side a level may ask for.</summary>
    public const int MaxBoardSide = 64;

    /// <summary>The first fault found, worded for a log; null for a playable level.</summary>
    public static string? FirstProblem(LevelData level)
    {
        int rows = level.BoardRows, cols = level.BoardCols;
        if (rows <= 0 || cols <= 0 || rows > MaxBoardSide || cols > MaxBoardSide)
            return $"the board is {rows} x {cols}";
        if (level.Words.Count == 0) return "the level has no words";
        if (level.Letters.Length == 0) return "the level has no wheel letters";
        var grid = new char[rows, cols];
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (WordData w in level.Words)
        {
            if (w.Length == 0) return "a word is empty";
            if (!seen.Add(w.Word)) return $"the word {w.Word} is listed twice";
            if (!SpelledFrom(w.Word, level.Letters)) return $"the word {w.Word} cannot be spelled from {level.Letters}";
            for (int k = 0; k < w.Length; k++)
            {
                var (r, c) = w.Cell(k);
                if (r < 0 || c < 0 || r >= rows || c >= cols) return $"the word {w.Word} leaves the {rows} x {cols} board";
                char letter = char.ToUpperInvariant(w.Word[k]);
                if (grid[r, c] != 0 && grid[r, c] != letter) return $"the word {w.Word} disagrees with a crossing word at {r},{c}";
                grid[r, c] = letter;
            }
        }
        return null;
    }

    private static bool SpelledFrom(string word, string letters)
    {
        var left = new Dictionary<char, int>();
        foreach (char c in letters) left[char.ToUpperInvariant(c)] = left.GetValueOrDefault(char.ToUpperInvariant(c)) + 1;
        foreach (char c in word)
        {
            char u = char.ToUpperInvariant(c);
            if (left.GetValueOrDefault(u) == 0) return false;
            left[u]--;
        }
        return true;
    }
}
