/*
 * Converts a board to and from the JSON shared by level files and saved games. ToJson and FromJson
 * must agree on key names and on which keys may be missing. FromJson checks only the form of the
 * data; BoardReader hands it a new board and afterwards runs BoardCheck, which decides whether the
 * board can be played.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace WGK.WordSearch;

public partial class Board
{
    /// <summary>The board as JSON, keys in their fixed order; no "words" or "foundWords" when empty, no -1 difficulty.</summary>
    public JsonObject ToJson()
    {
        var o = new JsonObject
        {
            ["category"] = Category,
            ["rows"] = rows,
            ["cols"] = cols,
        };
        if (words.Count > 0) o["words"] = Strings(words);
        var grid = new JsonArray();
        foreach (List<char> row in boardCharacters)
            grid.Add(new JsonArray(row.Select(ch => (JsonNode?)JsonValue.Create(ch.ToString())).ToArray()));
        o["boardCharacters"] = grid;
        var highlights = new JsonArray();
        // Only the cell and its word are written; Obj is left out, so a loaded highlight starts
        // with a null Obj.
        foreach (var (cell, data) in highlightedLetters)
            highlights.Add(new JsonObject { ["row"] = cell.row, ["col"] = cell.col, ["word"] = data.Word });
        o["highlights"] = highlights;
        o["extraWords"] = Strings(extraWords);
        var placements = new JsonArray();
        foreach (WordPlacement p in wordPlacements)
        {
            // "h" is the column step and "v" the row step: a three-letter word at row 2, col 3
            // with h 1 and v 0 covers (2,3), (2,4) and (2,5).
            placements.Add(new JsonObject
            {
                ["word"] = p.word,
                ["row"] = p.startingPosition.row,
                ["col"] = p.startingPosition.col,
                ["h"] = p.horizontalDirection,
                ["v"] = p.verticalDirection,
            });
        }
        o["wordPlacements"] = placements;
        if (difficultyIndex != NoDifficulty) o["difficultyIndex"] = difficultyIndex;
        if (foundWords.Count > 0) o["foundWords"] = Strings(foundWords);
        return o;
    }

    /// <summary>
    /// Fills a freshly made board from <paramref name="node"/>; keys in any order. Throws <see cref="FormatException"/>
    /// for what the writer never produces: no object, an empty letter, one cell hinted twice.
    /// </summary>
    public void FromJson(JsonNode? node)
    {
        if (node is not JsonObject o) throw new FormatException("a board is a JSON object");
        Category = o.GetString("category");
        rows = o.GetInt("rows");
        cols = o.GetInt("cols");
        // These collections are replaced, but highlightedLetters and extraWords are added to in
        // place. On a used board, old extra words would stay and an old hinted cell could count as
        // a duplicate.
        words = new List<string>();
        boardCharacters = new List<List<char>>();
        wordPlacements = new List<WordPlacement>();
        difficultyIndex = o.Has("difficultyIndex") ? o.GetInt("difficultyIndex", NoDifficulty) : NoDifficulty;
        foundWords = new HashSet<string>(StringComparer.Ordinal);
        if (o.GetArray("highlights") is { } highlights)
        {
            foreach (JsonNode? h in highlights)
            {
                var cell = new Cell(h.GetInt("row"), h.GetInt("col"));
                // Cell compares by value, so a second entry with the same row and col makes TryAdd
                // return false.
                if (!highlightedLetters.TryAdd(cell, new HighlightData(h.GetString("word"))))
                    throw new FormatException($"the cell {cell} is hinted twice");
            }
        }
        extraWords.AddRange(ReadStrings(o.GetArray("extraWords")));
        words.AddRange(ReadStrings(o.GetArray("words")));
        // A missing array reads as no rows, which BoardCheck later rejects.
        foreach (JsonNode? row in o.GetArray("boardCharacters") ?? new JsonArray())
        {
            if (row is not JsonArray letters) throw new FormatException($"row {boardCharacters.Count} is no array");
            var chars = new List<char>(letters.Count);
            foreach (JsonNode? letter in letters)
            {
                string s = JsonLenient.AsString(letter);
                if (s.Length == 0) throw new FormatException($"row {boardCharacters.Count} holds an empty letter");
                // Only the first char of each string is kept, so "AB" would load as 'A'.
                chars.Add(s[0]);
            }
            boardCharacters.Add(chars);
        }
        // The constructor takes the vertical step before the horizontal one; both are ints, so
        // swapping them would compile and turn the words.
        foreach (JsonNode? p in o.GetArray("wordPlacements") ?? new JsonArray())
            wordPlacements.Add(new WordPlacement(p.GetString("word"), new Cell(p.GetInt("row"), p.GetInt("col")), p.GetInt("v"), p.GetInt("h")));
        foreach (string w in ReadStrings(o.GetArray("foundWords"))) foundWords.Add(w);
    }

    private static JsonArray Strings(IEnumerable<string> list) =>
        new(list.Select(s => (JsonNode?)JsonValue.Create(s)).ToArray());

    /// <summary>
    /// A missing key yields an empty sequence, which lets callers read optional lists without a
    /// null check.
    /// </summary>
    private static IEnumerable<string> ReadStrings(JsonArray? array) =>
        array is null ? [] : array.Select(n => JsonLenient.AsString(n));
}
