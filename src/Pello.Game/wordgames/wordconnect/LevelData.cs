using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace WordConnect;

/// <summary>
/// One word-connect level, parsed from its file on first use. The words are held shortest first, words of one length
/// in the current culture's order; that order is the level's word order for hints, the save entry and the tutorial.
/// </summary>
/// <remarks>Main thread (parsing is lazy and not locked).</remarks>
public sealed class LevelData
{
    private readonly string levelFileContents;
    private bool isLoaded;
    private string id = "";
    private string letters = "";
    private List<WordData> words = new();
    private int boardRows;
    private int boardCols;
    private string? problem;

    /// <summary>Stores the text; nothing is parsed yet.</summary>
    public LevelData(string levelFileContents) => this.levelFileContents = levelFileContents ?? "";

    public string Id { get { Load(); return id; } }

    public string Letters { get { Load(); return letters; } }

    public IReadOnlyList<WordData> Words { get { Load(); return words; } }

    public int BoardRows { get { Load(); return boardRows; } }

    public int BoardCols { get { Load(); return boardCols; } }

    /// <summary>1-based; set by whoever picks the file from the level list.</summary>
    public int GameLevelNumber { get; set; }

    /// <summary>Why the file cannot be played (not JSON, a word off the board, crossings that disagree), or null.</summary>
    public string? Problem { get { Load(); return problem; } }

    /// <summary>How many times the text was parsed (once at most).</summary>
    internal int ParseCount { get; private set; }

    /// <summary>The first word, in level order, equal to <paramref name="word"/> ignoring case; null when none.</summary>
    public WordData? GetLevelWordData(string word)
    {
        foreach (WordData w in Words)
            if (string.Equals(w.Word, word, StringComparison.OrdinalIgnoreCase)) return w;
        return null;
    }

    /// <summary>The first word of that orientation whose span holds (row, col); finds the word crossing a cell.</summary>
    public WordData? GetLevelWordData(bool isVertical, int row, int col)
    {
        foreach (WordData w in Words)
            if (w.IsVerticalOnBoard == isVertical && w.Encloses(row, col)) return w;
        return null;
    }

    /// <summary>The first word of either orientation covering (row, col), and that cell's place in it (0 when none).</summary>
    public WordData? GetLevelWordData(int row, int col, out int letterIndex)
    {
        foreach (WordData w in Words)
        {
            if (!w.Encloses(row, col)) continue;
            letterIndex = w.LetterIndexAt(row, col);
            return w;
        }
        letterIndex = 0;
        return null;
    }

    /// <summary>Every cell some word covers.</summary>
    public bool IsCell(int row, int col) => GetLevelWordData(row, col, out _) is not null;

    public static int CompareWords(WordData a, WordData b)
    {
        int byLength = a.Length.CompareTo(b.Length);
        return byLength != 0 ? byLength : string.Compare(a.Word, b.Word, StringComparison.CurrentCulture);
    }

    private void Load()
    {
        if (isLoaded) return;
        isLoaded = true;
        ParseCount++;
        if (JsonLenient.TryParse(levelFileContents) is not JsonObject root)
        {
            problem = "the level file is not a JSON object";
            return;
        }
        id = root.GetString("id");
        letters = root.GetString("letters");
        var parsed = new List<WordData>();
        if (root.GetArray("words") is { } array)
            foreach (JsonNode? element in array) parsed.Add(WordData.FromJson(element));
        parsed.Sort(CompareWords);
        words = parsed;
        boardRows = root.GetInt("rowCount");
        boardCols = root.GetInt("colCount");
        problem = LevelCheck.FirstProblem(this);
    }

    public override string ToString() => $"level {GameLevelNumber} ({Id})";
}
