namespace Pello;

/// <summary>What one letter did to the puzzle.</summary>
public enum LetterOutcome
{
    /// <summary>Nothing: the key was used already, or the puzzle is won or lost.</summary>
    Ignored,
    /// <summary>The letter is in the phrase (its tiles are revealed; punctuation may reveal none).</summary>
    Revealed,
    /// <summary>The letter is not in the phrase.</summary>
    Wrong,
}
