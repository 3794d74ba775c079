namespace WGK.WordSearch;

/// <summary>Which unfound board word a selected text spells.</summary>
public static class WordMatch
{
    /// <summary>
    /// The first unfound word (board order, spaces removed) equal to the text or to the text reversed; reversed is
    /// true when it matched backwards, which a palindrome always does.
    /// </summary>
    public static (string? Word, bool Reversed) Find(Board board, string selected)
    {
        if (string.IsNullOrEmpty(selected)) return (null, false);
        char[] chars = selected.ToCharArray();
        Array.Reverse(chars);
        string backwards = new(chars);
        foreach (string word in board.words)
        {
            if (board.foundWords.Contains(word)) continue;
            string bare = word.Replace(" ", "", StringComparison.Ordinal);
            if (string.Equals(bare, backwards, StringComparison.OrdinalIgnoreCase)) return (word, true);
            if (string.Equals(bare, selected, StringComparison.OrdinalIgnoreCase)) return (word, false);
        }
        return (null, false);
    }
}
