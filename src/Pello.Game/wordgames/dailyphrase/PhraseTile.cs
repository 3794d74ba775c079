namespace Pello;

/// <summary>One letter tile of the puzzle, in phrase order.</summary>
public sealed class PhraseTile
{
    public PhraseTile(char letter) => Letter = letter;

    /// <summary>The character in invariant upper case.</summary>
    public char Letter { get; }

    public bool Revealed { get; internal set; }
}
