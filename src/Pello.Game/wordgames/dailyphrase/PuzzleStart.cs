namespace Pello;

/// <summary>What showing the daily-phrase panel leads to.</summary>
public enum PuzzleStart
{
    /// <summary>The first phrase: the lesson panel shows; its play control runs <see cref="PhrasePuzzle.Setup"/>.</summary>
    Lesson,
    /// <summary>The phrase is set up and playing.</summary>
    Playing,
    /// <summary>No phrase is left for the level counter: back to the game selector.</summary>
    NoPhrase,
}
