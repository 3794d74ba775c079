using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace WordConnect;

/// <summary>
/// One unfinished level's progress: the words found (answers and extra words, in the order found), the letters hints
/// revealed, the board's letters (0 no cell, a space a hidden cell, else the letter shown), the extra-word count and
/// whether the level was seen.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LevelSaveData
{
    public const char NoCell = '\0';
    public const char HiddenCell = ' ';

    public readonly List<string> foundWords = new();
    public readonly OrderedDictionary<string, List<bool>> hintIndicesUsed = new();
    public readonly List<List<char>> characterGrid = new();
    public int extraWords;
    public bool levelSeen;

    /// <summary>A fresh record: nothing found, no hints, every cell of the level hidden.</summary>
    public LevelSaveData(LevelData levelData) => Initialize(levelData);

    /// <summary>A record read from a level entry's "data" object.</summary>
    public LevelSaveData(JsonNode? json) => LoadSave(json);

    /// <summary>Sets up the hint lists (level word order, all false) and the grid (every covered cell hidden).</summary>
    public void Initialize(LevelData levelData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        hintIndicesUsed.Clear();
        foreach (WordData w in levelData.Words) hintIndicesUsed[w.Word] = new List<bool>(new bool[w.Length]);
        characterGrid.Clear();
        for (int r = 0; r < levelData.BoardRows; r++) characterGrid.Add(new List<char>(new char[levelData.BoardCols]));
        foreach (WordData w in levelData.Words)
            for (int k = 0; k < w.Length; k++)
            {
                var (r, c) = w.Cell(k);
                if (InGrid(r, c)) characterGrid[r][c] = HiddenCell;
            }
    }

    public void LoadSave(JsonNode? json)
    {
        foundWords.Clear();
        if (json.GetArray("found_words") is { } found)
            foreach (JsonNode? w in found) foundWords.Add(JsonLenient.AsString(w));
        hintIndicesUsed.Clear();
        if (json.GetArray("hint_indices") is { } hints)
            foreach (JsonNode? pair in hints)
            {
                var flags = new List<bool>();
                if (pair.GetArray("value") is { } values)
                    foreach (JsonNode? v in values) flags.Add(JsonLenient.AsBool(v));
                hintIndicesUsed[pair.GetString("key")] = flags;
            }
        characterGrid.Clear();
        if (json.GetArray("character_grid") is { } grid)
            foreach (JsonNode? row in grid)
            {
                if (row is not JsonArray cells) continue;
                characterGrid.Add(cells.Select(c => (char)(ushort)JsonLenient.AsInt(c)).ToList());
            }
        extraWords = json.GetInt("extra_words");
        levelSeen = json.GetBool("level_seen");
    }

    /// <summary>The level entry's "data" object.</summary>
    public JsonObject Save()
    {
        var data = new JsonObject();
        if (foundWords.Count > 0) data["found_words"] = new JsonArray(foundWords.Select(w => (JsonNode?)w).ToArray());
        data["hint_indices"] = new JsonArray(hintIndicesUsed.Select(pair => (JsonNode?)new JsonObject
        {
            ["key"] = pair.Key,
            ["value"] = new JsonArray(pair.Value.Select(f => (JsonNode?)f).ToArray()),
        }).ToArray());
        data["character_grid"] = new JsonArray(characterGrid
            .Select(row => (JsonNode?)new JsonArray(row.Select(c => (JsonNode?)(int)c).ToArray())).ToArray());
        data["extra_words"] = extraWords;
        data["level_seen"] = levelSeen;
        return data;
    }

    public bool HasChanged() => foundWords.Count > 0 || extraWords > 0 || hintIndicesUsed.Values.Any(flags => flags.Contains(true));

    /// <summary>
    /// Whether this record belongs to the level as shipped now: one hint list per word with one flag per letter, and a
    /// grid of the board's size whose cells are where the words are. A record from changed content does not.
    /// </summary>
    public bool Fits(LevelData levelData)
    {
        if (hintIndicesUsed.Count != levelData.Words.Count) return false;
        foreach (WordData w in levelData.Words)
            if (!hintIndicesUsed.TryGetValue(w.Word, out var flags) || flags.Count != w.Length) return false;
        if (characterGrid.Count != levelData.BoardRows) return false;
        for (int r = 0; r < levelData.BoardRows; r++)
        {
            if (characterGrid[r].Count != levelData.BoardCols) return false;
            for (int c = 0; c < levelData.BoardCols; c++)
            {
                char shown = characterGrid[r][c];
                WordData? w = levelData.GetLevelWordData(r, c, out int k);
                if (w is null ? shown != NoCell : shown != HiddenCell && char.ToUpperInvariant(shown) != char.ToUpperInvariant(w.Word[k]))
                    return false;
            }
        }
        return true;
    }

    public bool InGrid(int row, int col) => row >= 0 && row < characterGrid.Count && col >= 0 && col < characterGrid[row].Count;

    /// <summary>Whether the cell shows its letter; false outside the grid.</summary>
    public bool IsShown(int row, int col) => InGrid(row, col) && characterGrid[row][col] is not (HiddenCell or NoCell);

    /// <summary>Writes the word's letters into the grid.</summary>
    public void ShowLetters(WordData word)
    {
        for (int k = 0; k < word.Length; k++) ShowLetter(word, k);
    }

    public void ShowLetter(WordData word, int k)
    {
        var (r, c) = word.Cell(k);
        if (InGrid(r, c)) characterGrid[r][c] = word.Word[k];
    }

    /// <summary>Whether every cell of the word shows its letter.</summary>
    public bool IsComplete(WordData word)
    {
        for (int k = 0; k < word.Length; k++)
        {
            var (r, c) = word.Cell(k);
            if (!IsShown(r, c)) return false;
        }
        return true;
    }
}
