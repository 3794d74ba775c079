namespace WGK.WordSearch;

/// <summary>
/// A word-search board: the letters, the words hidden in them and where each lies, and, for a board in progress, the
/// words found so far, the extra words and the letters revealed by hints. Level files and saved boards share one JSON
/// form (<see cref="ToJson"/>, <see cref="FromJson"/>).
/// </summary>
/// <remarks>Main thread.</remarks>
public partial class Board
{
    public const int NoDifficulty = -1;

    public string Category = "";
    public int rows;
    public int cols;

    /// <summary>The words to find in file order: the list's order on screen and for every "first unfound word" rule.</summary>
    public List<string> words = new();

    /// <summary>The letters, row by row.</summary>
    public List<List<char>> boardCharacters = new();

    public List<WordPlacement> wordPlacements = new();

    /// <summary>Authoring difficulty, carried through unchanged; <see cref="NoDifficulty"/> when the file has none.</summary>
    public int difficultyIndex = NoDifficulty;

    /// <summary>Words found; the set only grows, so it enumerates in the order they were found.</summary>
    public HashSet<string> foundWords = new(StringComparer.Ordinal);

    /// <summary>Letters revealed by hints, in the order revealed.</summary>
    public Dictionary<Cell, HighlightData> highlightedLetters = new();

    /// <summary>Valid words that are not board words, found on this board, lower case, in the order found.</summary>
    public List<string> extraWords = new();

    /// <summary>The letter at a cell; '\0' outside the grid.</summary>
    public char LetterAt(Cell c) =>
        c.row >= 0 && c.row < boardCharacters.Count && c.col >= 0 && c.col < boardCharacters[c.row].Count
            ? boardCharacters[c.row][c.col]
            : '\0';

    public bool InGrid(Cell c) => c.row >= 0 && c.row < rows && c.col >= 0 && c.col < cols;

    /// <summary>The words not found yet, in board order.</summary>
    public List<string> UnfoundWords() => words.Where(w => !foundWords.Contains(w)).ToList();

    public bool IsComplete => words.All(foundWords.Contains);

    /// <summary>The first placement of <paramref name="word"/>, or null.</summary>
    public WordPlacement? PlacementOf(string word) => wordPlacements.FirstOrDefault(p => p.word == word);

    /// <summary>The last placement of <paramref name="word"/>, or null (the guide points at this one).</summary>
    public WordPlacement? LastPlacementOf(string word) => wordPlacements.LastOrDefault(p => p.word == word);
}
