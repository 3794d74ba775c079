/*
 * Turns the text of one level into a SearchBoard and then checks its words against its letters.
 * Parse goes through the whole file, collecting format problems, and returns a board only if there
 * were none, so CheckWords can rely on a full grid of capitals and complete placements. CheckWords
 * ties words and placements together in both directions and uses BoardScanner to read the grid.
 * Check returns the shared problem list, and its board is null when parsing failed.
 */
using System.Text.Json.Nodes;
using Pello.ContentTools.WordSearch;

namespace Pello.ContentTools.Validation;

/// <summary>
/// Checks one word-search level file: exactly rows x cols one-letter strings, unique capital words each with one
/// placement that spells it, each word readable in one place only, and no blocked word anywhere in the letters.
/// </summary>
public sealed class WordSearchValidator
{
    private static readonly string[] BoardKeys =
        ["category", "rows", "cols", "words", "boardCharacters", "wordPlacements", "difficultyIndex", "highlights", "extraWords", "foundWords"];
    /// <summary>
    /// These keys may be absent, but when present each must be an empty array; a JSON null or any
    /// other kind of value is a problem.
    /// </summary>
    private static readonly string[] MustBeEmpty = ["highlights", "extraWords", "foundWords"];
    private static readonly string[] PlacementKeys = ["word", "row", "col", "h", "v"];

    private readonly BlockList _blockList;

    public WordSearchValidator(BlockList blockList) => _blockList = blockList;

    public List<string> Check(string text, out SearchBoard? board)
    {
        var problems = new List<string>();
        board = Parse(text, problems);
        if (board == null) return problems;
        CheckWords(board, problems);
        return problems;
    }

    private static SearchBoard? Parse(string text, List<string> problems)
    {
        var o = JsonRead.Object(text, problems);
        if (o == null) return null;
        JsonRead.OnlyKeys(o, BoardKeys, problems);
        foreach (string key in MustBeEmpty)
            if (o[key] is JsonArray { Count: > 0 } || (o.ContainsKey(key) && o[key] is not JsonArray))
                problems.Add($"\"{key}\" must be empty in a level file");
        string? category = JsonRead.String(o, "category", problems);
        if (category is { Length: 0 }) problems.Add("empty category");
        // A failed read becomes 0, which also trips the size test below; parsing goes on so that
        // the remaining fields are still checked.
        int rows = JsonRead.Int(o, "rows", problems) ?? 0, cols = JsonRead.Int(o, "cols", problems) ?? 0;
        if (rows <= 0 || cols <= 0 || rows > 20 || cols > 20) problems.Add($"board {rows} x {cols}");
        // The key is optional, and -1 stands for its absence. A mistyped value also gives -1, but
        // its problem keeps the board from being returned.
        int difficulty = o.ContainsKey("difficultyIndex") ? JsonRead.Int(o, "difficultyIndex", problems) ?? -1 : -1;

        var words = new List<string>();
        foreach (var node in JsonRead.Array(o, "words", problems) ?? [])
        {
            if (node is JsonValue v && v.TryGetValue(out string? s)) words.Add(s);
            else problems.Add("a word is not a string");
        }

        // An array cannot have a negative length, and a negative size has only been reported so
        // far, hence the clamp to 0.
        var grid = new char[Math.Max(rows, 0), Math.Max(cols, 0)];
        var lines = JsonRead.Array(o, "boardCharacters", problems) ?? [];
        if (lines.Count != rows) problems.Add($"boardCharacters has {lines.Count} rows, not {rows}");
        // Stops at the shorter of the two counts: surplus lines have no row in the grid, and
        // missing ones are covered by the count message above.
        for (int r = 0; r < lines.Count && r < rows; r++)
        {
            // The length must match before the cells are read, since the inner loop indexes the
            // line up to cols.
            if (lines[r] is not JsonArray line || line.Count != cols)
            {
                problems.Add($"row {r} does not hold {cols} cells");
                continue;
            }
            for (int c = 0; c < cols; c++)
            {
                if (line[c] is JsonValue v && v.TryGetValue(out string? s) && s.Length == 1 && s[0] is >= 'A' and <= 'Z')
                    grid[r, c] = s[0];
                else problems.Add($"cell ({r},{c}) is not one capital letter");
            }
        }

        var placements = new List<SearchPlacement>();
        var list = JsonRead.Array(o, "wordPlacements", problems) ?? [];
        for (int i = 0; i < list.Count; i++)
        {
            string at = $"wordPlacements[{i}]: ";
            if (list[i] is not JsonObject p)
            {
                problems.Add(at + "not an object");
                continue;
            }
            JsonRead.OnlyKeys(p, PlacementKeys, problems, at);
            string? word = JsonRead.String(p, "word", problems, at);
            int? row = JsonRead.Int(p, "row", problems, at), col = JsonRead.Int(p, "col", problems, at);
            int? h = JsonRead.Int(p, "h", problems, at), v = JsonRead.Int(p, "v", problems, at);
            // The constructor is given v before h, unlike the reads above. Both are ints, so
            // swapping them would still compile.
            if (word != null && row != null && col != null && h != null && v != null)
                placements.Add(new SearchPlacement(word, row.Value, col.Value, v.Value, h.Value));
        }
        // From here on a board exists only if every cell, word and placement was read without a
        // problem.
        if (problems.Count > 0 || category == null) return null;
        return new SearchBoard(category, rows, cols, words, grid, placements, difficulty);
    }

    private void CheckWords(SearchBoard board, List<string> problems)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string w in board.Words)
        {
            if (!JsonRead.IsUpperWord(w) || w.Length < 3) problems.Add($"\"{w}\" is not a capital word of 3 or more letters");
            if (!seen.Add(w)) problems.Add($"{w} listed twice");
            if (_blockList.IsBlocked(w)) problems.Add($"{w} is blocked");
            // Exactly one placement per word is required: 0 means it was never placed, 2 that it
            // is placed twice. Together with the test for unknown words below, this pairs words
            // and placements one to one.
            int count = board.Placements.Count(p => p.Word == w);
            if (count != 1) problems.Add($"{w} has {count} placements");
        }
        if (board.Words.Count == 0) problems.Add("no words");
        foreach (var p in board.Placements)
        {
            if (!seen.Contains(p.Word)) problems.Add($"placement of {p.Word}, which is not a board word");
            // Each step is -1, 0 or 1, which allows eight directions; 0 with 0 would stay on one
            // cell and is refused. A bad direction skips the reading tests, which depend on it.
            if (p.H is < -1 or > 1 || p.V is < -1 or > 1 || (p.H == 0 && p.V == 0))
            {
                problems.Add($"{p.Word} has direction h {p.H} v {p.V}");
                continue;
            }
            if (!BoardScanner.Spells(board.Letters, p.Word, p.Row, p.Col, p.V, p.H))
            {
                problems.Add($"placement at ({p.Row},{p.Col}) h {p.H} v {p.V} does not spell {p.Word}");
                continue;
            }
            // Counted only once the placement is known to spell the word, so a wrong placement
            // gives one message and not two.
            int found = BoardScanner.Find(board.Letters, p.Word).Count;
            if (found != 1) problems.Add($"{p.Word} can be read in {found} places");
        }
        // Scans the whole grid, not just the listed words, and runs whatever was found above.
        foreach (var hit in BoardScanner.FindBlocked(board.Letters, _blockList, board.Placements))
            problems.Add($"blocked word {hit.Word} at ({hit.Row},{hit.Col}) h {hit.H} v {hit.V}");
    }
}
