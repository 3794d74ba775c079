namespace WGK.WordSearch;

/// <summary>What a finished selection on the grid turned out to be.</summary>
public enum SelectionVerdict
{
    /// <summary>A board word: show it found and play WordCorrect.</summary>
    Found,
    /// <summary>A new extra word: play WordExtra (and, when counted, fly the letters to the counter).</summary>
    Extra,
    /// <summary>An extra word or board word already found: shake the counter and play WordAlreadyFound.</summary>
    AlreadyFound,
    /// <summary>Nothing: the wrong animation and WordInvalid.</summary>
    Wrong,
}
