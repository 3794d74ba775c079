namespace WGK.WordSearch;

/// <param name="Word">The board word found (Found only).</param>
/// <param name="Reversed">The selection ran from the word's last letter to its first.</param>
/// <param name="CountedOnBoard">An extra word that joined the board's count (Extra only).</param>
/// <param name="CompletedLevel">This word was the board's last one.</param>
public readonly record struct SelectionResult(
    SelectionVerdict Verdict, string? Word = null, bool Reversed = false, bool CountedOnBoard = false, bool CompletedLevel = false);
