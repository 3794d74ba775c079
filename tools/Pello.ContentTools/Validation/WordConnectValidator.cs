/*
 * Turns the text of one level into a CrosswordLevel and tests it in stages, each relying on the
 * one before. Parse gives a level only when the format has no problem at all. CheckWords then
 * looks at each word alone, against the wheel and the board size. CheckBoard runs only if that
 * found nothing, lays the words on a map of cells and passes the maps to CheckRuns and
 * CheckConnected. The stages share one problem list, whose count decides whether to go on.
 */
using System.Text.Json.Nodes;
using Pello.ContentTools.WordConnect;

namespace Pello.ContentTools.Validation;

/// <summary>
/// Checks one word-connect level file: the format, unique capital words the wheel can spell, cells inside the board,
/// crossings that agree, and our own rules: one connected crossword, no stray letter runs, no empty margins, nothing
/// blocked, and the tutorial shape of level 1.
/// </summary>
public sealed class WordConnectValidator
{
    private static readonly string[] LevelKeys = ["id", "letters", "words", "rowCount", "colCount"];
    private static readonly string[] WordKeys = ["word", "awardCoins", "vertical", "rowIndex", "colIndex", "coinIndices"];

    private readonly BlockList _blockList;

    public WordConnectValidator(BlockList blockList) => _blockList = blockList;

    /// <summary>Problems of the file text of level <paramref name="levelNumber"/> (1-based); the parsed level when readable.</summary>
    public List<string> Check(string text, int levelNumber, out CrosswordLevel? level)
    {
        var problems = new List<string>();
        level = Parse(text, problems);
        if (level == null) return problems;
        CheckWords(level, problems);
        // The board checks take for granted that words are well formed and inside the board, so
        // one word problem holds them back. Otherwise a single bad position would bring a trail of
        // follow-up messages.
        if (problems.Count == 0) CheckBoard(level, problems);
        // Runs even after other problems, so it must cope with any number of words, including
        // none.
        if (levelNumber == 1) CheckTutorial(level, problems);
        return problems;
    }

    /// <summary>
    /// Reads every field before giving up, so one run lists all format problems. The problem list
    /// must be empty on entry, because any entry in it makes the result null.
    /// </summary>
    private static CrosswordLevel? Parse(string text, List<string> problems)
    {
        var o = JsonRead.Object(text, problems);
        if (o == null) return null;
        JsonRead.OnlyKeys(o, LevelKeys, problems);
        string? id = JsonRead.String(o, "id", problems);
        string? letters = JsonRead.String(o, "letters", problems);
        var words = JsonRead.Array(o, "words", problems);
        int? rows = JsonRead.Int(o, "rowCount", problems);
        int? cols = JsonRead.Int(o, "colCount", problems);
        var parsed = new List<CrosswordWord>();
        for (int i = 0; words != null && i < words.Count; i++)
        {
            string at = $"words[{i}]: ";
            if (words[i] is not JsonObject w)
            {
                problems.Add(at + "not an object");
                continue;
            }
            JsonRead.OnlyKeys(w, WordKeys, problems, at);
            string? word = JsonRead.String(w, "word", problems, at);
            bool? award = JsonRead.Bool(w, "awardCoins", problems, at);
            bool? vertical = JsonRead.Bool(w, "vertical", problems, at);
            int? row = JsonRead.Int(w, "rowIndex", problems, at);
            int? col = JsonRead.Int(w, "colIndex", problems, at);
            var coins = JsonRead.Array(w, "coinIndices", problems, at);
            var coinList = new List<int>();
            // A missing array was already reported by the read above, so the loop simply runs over
            // nothing.
            foreach (var c in coins ?? [])
            {
                if (c is JsonValue cv && cv.TryGetValue(out int k)) coinList.Add(k);
                else problems.Add(at + "coin index is not an integer");
            }
            // A word with a missing field is left out, which cannot yield a shortened level: the
            // failed read also added a problem, and that makes Parse return null.
            if (word != null && award != null && vertical != null && row != null && col != null && coins != null)
                parsed.Add(new CrosswordWord(word, vertical.Value, row.Value, col.Value, award.Value, coinList));
        }
        if (problems.Count > 0 || id == null || letters == null || rows == null || cols == null) return null;
        return new CrosswordLevel(id, letters, parsed, rows.Value, cols.Value);
    }

    private void CheckWords(CrosswordLevel level, List<string> problems)
    {
        if (level.Id.Length == 0) problems.Add("empty id");
        // The letter counts below cover A to Z only, so with a bad wheel there is nothing to
        // measure the words against and the method stops.
        if (!JsonRead.IsUpperWord(level.Letters))
        {
            problems.Add($"letters \"{level.Letters}\" are not capitals A-Z");
            return;
        }
        if (level.Letters.Length is < 3 or > WordPool.MaxWheel) problems.Add($"wheel of {level.Letters.Length} letters");
        if (level.Words.Count < 2) problems.Add("fewer than two words");
        if (level.Rows <= 0 || level.Cols <= 0) problems.Add($"board {level.Rows} x {level.Cols}");
        var wheel = WordPool.CountsOf(level.Letters);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var w in level.Words)
        {
            if (!JsonRead.IsUpperWord(w.Word) || w.Word.Length < 3)
            {
                problems.Add($"\"{w.Word}\" is not a capital word of 3 or more letters");
                continue;
            }
            if (!seen.Add(w.Word)) problems.Add($"{w.Word} listed twice");
            if (_blockList.IsBlocked(w.Word)) problems.Add($"{w.Word} is blocked");
            var need = WordPool.CountsOf(w.Word);
            // Compares letter by letter, so repeats matter: on the wheel ACT, CAT passes, but TACT
            // needs two T where the wheel has one. Each letter that falls short is reported once
            // per word.
            for (int l = 0; l < 26; l++)
                if (need[l] > wheel[l]) problems.Add($"{w.Word} needs more {(char)('A' + l)} than the wheel has");
            // Reports each cell outside, not each word, so a word that sticks out by two cells
            // gives two problems.
            foreach (var (r, c) in w.Cells())
                if (r < 0 || c < 0 || r >= level.Rows || c >= level.Cols) problems.Add($"{w.Word} leaves the board at ({r},{c})");
            // Indices are 0-based positions in the word and may not repeat: for ACT, 0 to 2 are
            // valid, 3 is out of range, and [0, 0] fails because it has one distinct value but two
            // entries.
            if (w.CoinIndices.Any(k => k < 0 || k >= w.Word.Length) || w.CoinIndices.Distinct().Count() != w.CoinIndices.Count)
                problems.Add($"{w.Word} has bad coin indices");
        }
    }

    private static void CheckBoard(CrosswordLevel level, List<string> problems)
    {
        // Both maps have the same cells as keys: one holds the letter there, the other the indices
        // of the words that cover it.
        var letters = new Dictionary<(int, int), char>();
        var owners = new Dictionary<(int, int), List<int>>();
        for (int i = 0; i < level.Words.Count; i++)
        {
            var w = level.Words[i];
            for (int k = 0; k < w.Word.Length; k++)
            {
                var cell = w.CellOf(k);
                // Words agree at a crossing only if both put the same letter there. The first word
                // to reach a cell finds no entry and passes.
                if (letters.TryGetValue(cell, out char have) && have != w.Word[k])
                    problems.Add($"{w.Word} disagrees with a crossing word at {cell}: {w.Word[k]} vs {have}");
                letters[cell] = w.Word[k];
                if (!owners.TryGetValue(cell, out var list)) owners[cell] = list = [];
                // Sharing a cell is allowed only between an across and a down word. The word's own
                // index is added after this test, or it would clash with itself.
                if (list.Any(j => level.Words[j].Vertical == w.Vertical))
                    problems.Add($"{w.Word} overlaps a parallel word at {cell}");
                list.Add(i);
            }
        }
        CheckRuns(level, letters, problems);
        CheckConnected(level, owners, problems);
        // An edge row or column without letters means the declared board is larger than the
        // crossword needs.
        for (int r = 0; r < level.Rows; r++)
            if (!letters.Keys.Any(k => k.Item1 == r)) problems.Add($"row {r} is empty");
        for (int c = 0; c < level.Cols; c++)
            if (!letters.Keys.Any(k => k.Item2 == c)) problems.Add($"column {c} is empty");
    }

    /// <summary>Every line of two or more touching letters must be exactly one answer in that direction.</summary>
    private static void CheckRuns(CrosswordLevel level, Dictionary<(int, int), char> letters, List<string> problems)
    {
        foreach (bool vertical in new[] { false, true })
        {
            // Across, a line is a row and its length is the column count; down, the two swap.
            int lines = vertical ? level.Cols : level.Rows, length = vertical ? level.Rows : level.Cols;
            for (int line = 0; line < lines; line++)
            {
                int start = -1;
                // Goes one step past the last cell, so a run that touches the edge is also closed.
                // With 5 columns and letters in columns 2 to 4, start is 2 and the run ends at i =
                // 5 with length 3.
                for (int i = 0; i <= length; i++)
                {
                    var cell = vertical ? (i, line) : (line, i);
                    bool filled = i < length && letters.ContainsKey(cell);
                    if (filled && start < 0) start = i;
                    if (filled || start < 0) continue;
                    int runLength = i - start;
                    var first = vertical ? (start, line) : (line, start);
                    // A run of one is just a letter of a word in the other direction. Longer runs
                    // need an answer with the same start, length and direction, which catches
                    // words that touch end to end or lie side by side.
                    if (runLength >= 2 && !level.Words.Any(w =>
                            w.Vertical == vertical && (w.Row, w.Col) == first && w.Word.Length == runLength))
                        problems.Add($"letters at {first} run {runLength} {(vertical ? "down" : "across")} without being a word");
                    start = -1;
                }
            }
        }
    }

    private static void CheckConnected(CrosswordLevel level, Dictionary<(int, int), List<int>> owners, List<string> problems)
    {
        if (level.Words.Count == 0) return;
        // Spreads from word 0 to every word that shares a cell with one already reached. Add
        // returns false for a known index, so each word is queued once and the loop ends.
        var reached = new HashSet<int> { 0 };
        var queue = new Queue<int>([0]);
        while (queue.Count > 0)
        {
            int i = queue.Dequeue();
            foreach (var cell in level.Words[i].Cells())
                foreach (int j in owners[cell])
                    if (reached.Add(j)) queue.Enqueue(j);
        }
        // Words are named by their index in the level, so those listed are the ones with no chain
        // of crossings back to word 0.
        if (reached.Count != level.Words.Count)
            problems.Add($"crossword is not connected: {string.Join(", ", level.Words.Where((_, i) => !reached.Contains(i)).Select(w => w.Word))} cut off");
    }

    private static void CheckTutorial(CrosswordLevel level, List<string> problems)
    {
        // The order comes from CompareWords and not from the file, so the position of ACT in the
        // words array does not matter.
        var sorted = level.Words.Select(w => w.Word).OrderBy(w => w, Comparer<string>.Create(CrosswordLevel.CompareWords)).ToList();
        if (sorted.Count != 2) problems.Add("level 1 must have exactly two words");
        if (sorted.Count == 0 || sorted[0] != "ACT") problems.Add("level 1's first word in game order must be ACT");
    }
}
