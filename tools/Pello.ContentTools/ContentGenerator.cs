/*
 * Turns one loaded set of inputs into the shipped word-game files: a numbered JSON file per level
 * or board, a CSV phrase table and a plain list of extra words. GenerateAll runs the four writers
 * in turn. They share only the inputs, so each can also be called alone to refresh one set. The
 * two level writers empty their folder before filling it, and all output goes through Write, which
 * fixes the encoding and creates folders.
 */
using System.Text;
using Pello.ContentTools.DailyPhrase;
using Pello.ContentTools.WordConnect;
using Pello.ContentTools.WordSearch;

namespace Pello.ContentTools;

/// <summary>Writes the four word-game sets under an assets folder, the same bytes every run for the same inputs.</summary>
public sealed class ContentGenerator
{
    /// <summary>
    /// False leaves out the byte order mark, so a file starts with its first real character.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly ContentInputs _inputs;

    public ContentGenerator(ContentInputs inputs) => _inputs = inputs;

    public string GenerateAll(string assetsDir)
    {
        var levels = new WordConnectGenerator(_inputs).Generate(ContentPaths.WordConnectLevelCount);
        WriteWordConnect(assetsDir, levels);
        WriteWordSearch(assetsDir);
        WritePhraseTable(assetsDir);
        int extra = WriteExtraWords(assetsDir);
        return $"{levels.Count} word-connect levels, {ContentPaths.WordSearchLevelCount} word-search boards, " +
               $"{_inputs.Phrases.Count} phrases, {extra} extra words";
    }

    public static void WriteWordConnect(string assetsDir, IReadOnlyList<CrosswordLevel> levels)
    {
        string dir = Path.Combine(assetsDir, ContentPaths.WordConnectDir);
        // Old files go first: if the level count dropped from 3000 to 2900, files 2901 to 3000
        // would otherwise stay among the new ones.
        Clean(dir);
        for (int i = 0; i < levels.Count; i++)
            Write(Path.Combine(assetsDir, ContentPaths.WordConnectLevel(i + 1)), WordConnectJson.Write(levels[i]));
    }

    public void WriteWordSearch(string assetsDir)
    {
        Clean(Path.Combine(assetsDir, ContentPaths.WordSearchDir));
        var boards = WordSearchBoards();
        for (int i = 0; i < boards.Count; i++)
            Write(Path.Combine(assetsDir, ContentPaths.WordSearchLevel(i + 1)), WordSearchJson.Write(boards[i]));
    }

    /// <summary>
    /// Every board; a board whose theme and words repeat an earlier board's is drawn again, so no two levels
    /// ask for the same list.
    /// </summary>
    public List<SearchBoard> WordSearchBoards()
    {
        var generator = new WordSearchGenerator(_inputs);
        var boards = new SearchBoard[ContentPaths.WordSearchLevelCount];
        // Each pass fills only its own slot, so no lock is needed. Repeatable output relies on
        // Generate giving the same board for a level whatever the thread or order.
        Parallel.For(0, boards.Length, i => boards[i] = generator.Generate(i + 1));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Runs one by one in level order, after all boards exist, so the lower level keeps its
        // board and the later one is redrawn, whichever thread finished first.
        for (int i = 0; i < boards.Length; i++)
        {
            // Add returns false for a key already seen. A redrawn board is tested again, up to 50
            // redraws; if the fiftieth still repeats, the next pass throws.
            for (int retry = 1; !seen.Add(KeyOf(boards[i])); retry++)
            {
                if (retry > 50) throw new InvalidDataException($"word search: level {i + 1} keeps repeating an earlier board");
                boards[i] = generator.Generate(i + 1, retry);
            }
        }
        return boards.ToList();
    }

    /// <summary>
    /// The grid is left out, so the same words laid out differently still count as a repeat. Words
    /// are joined in the board's order, which is therefore part of the key.
    /// </summary>
    private static string KeyOf(SearchBoard b) => b.Category + ":" + string.Join(',', b.Words);

    public void WritePhraseTable(string assetsDir)
    {
        var sb = new StringBuilder(PhraseRules.Header).Append('\n');
        // Fields need no quoting: PhraseEntry.LoadAll accepts only lines with exactly one comma,
        // so neither part can hold one.
        foreach (var p in _inputs.Phrases) sb.Append(p.Phrase).Append(',').Append(p.Definition).Append('\n');
        Write(Path.Combine(assetsDir, ContentPaths.PhraseTableFile), sb.ToString());
    }

    /// <summary>Every listed word of every size that is not blocked, sorted, one a line.</summary>
    public int WriteExtraWords(string assetsDir)
    {
        var words = ExtraWords(_inputs);
        Write(Path.Combine(assetsDir, ContentPaths.ExtraWordsFile), string.Join('\n', words) + "\n");
        Write(Path.Combine(assetsDir, "levels", ContentPaths.ScowlNoticeFile), _inputs.ScowlNotice);
        return words.Count;
    }

    /// <summary>
    /// Ordinal order keeps the file the same on machines with different cultures.
    /// </summary>
    public static List<string> ExtraWords(ContentInputs inputs) =>
        inputs.Words.SizeOf.Keys.Where(w => !inputs.BlockList.IsBlocked(w)).OrderBy(w => w, StringComparer.Ordinal).ToList();

    private static void Clean(string dir)
    {
        if (!Directory.Exists(dir)) return;
        foreach (string f in Directory.GetFiles(dir, "*.json")) File.Delete(f);
    }

    private static void Write(string path, string text)
    {
        // WriteAllText does not create missing folders, so a fresh output folder depends on this.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, Utf8);
    }
}
