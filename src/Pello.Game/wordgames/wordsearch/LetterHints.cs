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

    /// <summary>Whether the multi hint has a letter left to reveal: an unfound word with a cell no hint marks.</summary>
    public static bool CanRevealRandom(Board board) => board.UnfoundWords().Any(w => FreeCells(board, w).Count > 0);

    /// <summary>The letter hints to show when a board is set up: those of words not found yet.</summary>
    public static IEnumerable<KeyValuePair<Cell, Board.HighlightData>> Pending(Board board) =>
        board.highlightedLetters.Where(h => !board.foundWords.Contains(h.Value.Word));

    /// <summary>The letter hints whose word is found: their marks go when the word's highlight is drawn.</summary>
    public static IEnumerable<KeyValuePair<Cell, Board.HighlightData>> OfFoundWords(Board board) =>
        board.highlightedLetters.Where(h => board.foundWords.Contains(h.Value.Word));
}
