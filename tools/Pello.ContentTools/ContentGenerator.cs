using System.Text;
using Pello.ContentTools.DailyPhrase;
using Pello.ContentTools.WordConnect;
using Pello.ContentTools.WordSearch;

namespace Pello.ContentTools;

/// <summary>Writes the four word-game sets under an assets folder, the same bytes every run for the same inputs.</summary>
public sealed class ContentGenerator
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly ContentInputs _inputs;

    public ContentGenerator(ContentInputs inputs) => _inputs = inputs;

    public string GenerateAll(string assetsDir)
    {
        var levels = new WordConnectGenerator(_inputs).Generate(ContentPaths.WordConnectLevelCount);
        WriteWordConnect(assetsDir, levels);
        WriteWordSearch(assetsDir, Enumerable.Range(1, ContentPaths.WordSearchLevelCount), clean: true);
        WritePhraseTable(assetsDir);
        int extra = WriteExtraWords(assetsDir);
        return $"{levels.Count} word-connect levels, {ContentPaths.WordSearchLevelCount} word-search boards, " +
               $"{_inputs.Phrases.Count} phrases, {extra} extra words";
    }

    public static void WriteWordConnect(string assetsDir, IReadOnlyList<CrosswordLevel> levels)
    {
        string dir = Path.Combine(assetsDir, ContentPaths.WordConnectDir);
        Clean(dir);
        for (int i = 0; i < levels.Count; i++)
            Write(Path.Combine(assetsDir, ContentPaths.WordConnectLevel(i + 1)), WordConnectJson.Write(levels[i]));
    }

    public void WriteWordSearch(string assetsDir, IEnumerable<int> levelNumbers, bool clean)
    {
        if (clean) Clean(Path.Combine(assetsDir, ContentPaths.WordSearchDir));
        var generator = new WordSearchGenerator(_inputs);
        var numbers = levelNumbers.ToList();
        var texts = new string[numbers.Count];
        Parallel.For(0, numbers.Count, i => texts[i] = WordSearchJson.Write(generator.Generate(numbers[i])));
        for (int i = 0; i < numbers.Count; i++)
            Write(Path.Combine(assetsDir, ContentPaths.WordSearchLevel(numbers[i])), texts[i]);
    }

    public void WritePhraseTable(string assetsDir)
    {
        var sb = new StringBuilder(PhraseRules.Header).Append('\n');
        foreach (var p in _inputs.Phrases) sb.Append(p.Phrase).Append(',').Append(p.Definition).Append('\n');
        Write(Path.Combine(assetsDir, ContentPaths.PhraseTableFile), sb.ToString());
    }

    /// <summary>Every listed word of every size that is not blocked, sorted, one a line.</summary>
    public int WriteExtraWords(string assetsDir)
    {
        var words = ExtraWords(_inputs);
        Write(Path.Combine(assetsDir, ContentPaths.ExtraWordsFile), string.Join('\n', words) + "\n");
        return words.Count;
    }

    public static List<string> ExtraWords(ContentInputs inputs) =>
        inputs.Words.SizeOf.Keys.Where(w => !inputs.BlockList.IsBlocked(w)).OrderBy(w => w, StringComparer.Ordinal).ToList();

    private static void Clean(string dir)
    {
        if (!Directory.Exists(dir)) return;
        foreach (string f in Directory.GetFiles(dir, "*.json")) File.Delete(f);
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, Utf8);
    }
}
