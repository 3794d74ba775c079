namespace WGK.WordSearch;

/// <summary>Where the letter hints of a board go.</summary>
public static class LetterHints
{
    /// <summary>
    /// The first-letter hint's target: one walk over the placements that both answers whether a letter can be shown
    /// and shows it, so the answer never promises a letter the hint then fails to mark. Null when nothing can be marked.
    /// </summary>
    public static (Cell Cell, string Word)? FirstLetterTarget(Board board)
    {
        List<string> unfound = board.UnfoundWords();
        if (unfound.Count == 0) return null;
        int i = 0;
        string candidate = unfound[0];
        foreach (Board.WordPlacement p in board.wordPlacements)
        {
            bool hinted = board.highlightedLetters.ContainsKey(p.startingPosition);
            if (hinted)
            {
                i = (i + 1) % unfound.Count;
                candidate = unfound[i];
            }
            if (candidate == p.word && !hinted) return (p.startingPosition, candidate);
        }
        return null;
    }

    public static bool CanDoWordHintFirstLetter(Board board) => FirstLetterTarget(board) is not null;

    /// <summary>The cells of the word's first placement that no hint has marked yet.</summary>
    public static List<Cell> FreeCells(Board board, string word) =>
        board.PlacementOf(word) is { } p ? p.Cells().Where(c => !board.highlightedLetters.ContainsKey(c)).ToList() : [];
}
