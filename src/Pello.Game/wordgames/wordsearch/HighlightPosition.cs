namespace WGK.WordSearch;

/// <summary>Whether word highlights are drawn over the letters or under them.</summary>
public enum HighlightPosition
{
    AboveLetters = 0,
    BelowLetters = 1,
}
