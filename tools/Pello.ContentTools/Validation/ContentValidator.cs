/*
 * Checks a whole assets folder and gathers the findings in one ValidationReport. ValidateAssets
 * needs its order: the extra-words file yields a set of words, the word-connect files yield a list
 * of parsed levels, and the check across levels then uses both. Word-search boards and the phrase
 * table stand alone. The rules for a single level or phrase table live in the validators created
 * here, which return problem texts, while this class finds the files, reports missing ones and
 * adds the file name to each problem.
 */
using Pello.ContentTools.WordConnect;

namespace Pello.ContentTools.Validation;

/// <summary>
/// Runs every check over a shipped assets folder: all word-connect levels and word-search boards, the phrase table
/// and the extra-words list, plus the checks across files (unique ids, answers known as words, generous extra words).
/// </summary>
public sealed class ContentValidator
{
    private readonly BlockList _blockList;
    /// <summary>
    /// Null turns off only the wheel-spelling check in CheckAcrossLevels; the other checks run
    /// regardless.
    /// </summary>
    private readonly WordLists? _lists;

    /// <param name="lists">When given, the extra words must hold every listed word any level's wheel can spell.</param>
    public ContentValidator(BlockList blockList, WordLists? lists = null)
    {
        _blockList = blockList;
        _lists = lists;
    }

    /// <summary>
    /// Each read builds a new validator, so the level loops keep one in a local.
    /// </summary>
    public WordConnectValidator WordConnect => new(_blockList);
    public WordSearchValidator WordSearch => new(_blockList);
    public PhraseTableValidator PhraseTable => new(_blockList);

    public ValidationReport ValidateAssets(string assetsDir)
    {
        var report = new ValidationReport();
        // Must come before CheckAcrossLevels, which looks up every answer in this set.
        var extra = CheckExtraWords(assetsDir, report);
        var levels = CheckWordConnect(assetsDir, report);
        CheckAcrossLevels(levels, extra, report);
        CheckWordSearch(assetsDir, report);
        string table = Path.Combine(assetsDir, ContentPaths.PhraseTableFile);
        if (!File.Exists(table)) report.Add(ContentPaths.PhraseTableFile, "missing");
        else
        {
            report.Add(ContentPaths.PhraseTableFile, PhraseTable.Check(File.ReadAllText(table), ContentPaths.PhraseCount, out int n));
            report.Phrases = n;
        }
        return report;
    }

    /// <summary>Problems of an extra-words text: lower-case a-z words, sorted and unique, none blocked.</summary>
    public List<string> CheckExtraWordsText(string text, out HashSet<string> words)
    {
        var problems = new List<string>();
        words = new HashSet<string>(StringComparer.Ordinal);
        string? previous = null;
        int lineNo = 0;
        foreach (string line in text.Split('\n'))
        {
            lineNo++;
            // A final newline leaves an empty last line. Empty lines are skipped but still
            // counted, so the reported numbers match the file.
            if (line.Length == 0) continue;
            // Splitting at '\n' leaves any '\r' on its line, so a file with CRLF endings is
            // reported here word by word.
            if (!line.All(c => c is >= 'a' and <= 'z')) problems.Add($"line {lineNo}: \"{line}\" is not a lower-case word");
            if (_blockList.IsBlocked(line)) problems.Add($"line {lineNo}: {line} is blocked");
            // Strictly rising ordinal order also proves uniqueness: cat after cat compares as 0
            // and is reported. Only the line just before counts, so ant, dog, cat, cow gives one
            // problem, for cat.
            if (previous != null && string.CompareOrdinal(previous, line) >= 0) problems.Add($"line {lineNo}: {line} out of order or repeated");
            // A faulty line still joins the set, so an answer that is merely out of order here is
            // not also reported as absent.
            words.Add(line);
            previous = line;
        }
        return problems;
    }

    private HashSet<string> CheckExtraWords(string assetsDir, ValidationReport report)
    {
        string path = Path.Combine(assetsDir, ContentPaths.ExtraWordsFile);
        if (!File.Exists(path))
        {
            report.Add(ContentPaths.ExtraWordsFile, "missing");
            // With an empty set, every answer of every readable level is later reported as absent
            // too.
            return [];
        }
        report.Add(ContentPaths.ExtraWordsFile, CheckExtraWordsText(File.ReadAllText(path), out var words));
        report.ExtraWords = words.Count;
        return words;
    }

    private List<CrosswordLevel?> CheckWordConnect(string assetsDir, ValidationReport report)
    {
        // Index i must stay level i + 1, so a missing or unreadable file leaves a null instead of
        // being left out.
        var levels = new List<CrosswordLevel?>();
        var checker = WordConnect;
        for (int n = 1; n <= ContentPaths.WordConnectLevelCount; n++)
        {
            string rel = ContentPaths.WordConnectLevel(n), path = Path.Combine(assetsDir, rel);
            if (!File.Exists(path))
            {
                report.Add(rel, "missing");
                levels.Add(null);
                continue;
            }
            report.Add(rel, checker.Check(File.ReadAllText(path), n, out var level));
            levels.Add(level);
            report.WordConnectLevels++;
        }
        CheckNoStrays(assetsDir, ContentPaths.WordConnectDir, ContentPaths.WordConnectLevelCount, report);
        return levels;
    }

    private void CheckAcrossLevels(List<CrosswordLevel?> levels, HashSet<string> extra, ValidationReport report)
    {
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var pool = _lists == null ? null : new WordPool(_lists, _blockList, WordLists.Sizes.Max());
        int previousWheel = 0;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] is not { } level) continue;
            string rel = ContentPaths.WordConnectLevel(i + 1);
            // The map keeps the first level that used an id, so a third use names that same level.
            if (ids.TryGetValue(level.Id, out int first)) report.Add(rel, $"id {level.Id} already used by level {first}");
            else ids[level.Id] = i + 1;
            if (level.Letters.Length < previousWheel) report.Add(rel, "wheel smaller than an earlier level's");
            // Keeps the largest wheel so far, not the latest: wheels of 3, 5, 4, 4 report both
            // fours.
            previousWheel = Math.Max(previousWheel, level.Letters.Length);
            // Answers are in capitals and the extra words in lower case, hence the conversion
            // before each lookup.
            foreach (var w in level.Words)
                if (!extra.Contains(w.Word.ToLowerInvariant())) report.Add(rel, $"{w.Word} is not in the extra-words list");
            if (pool == null) continue;
            var missing = pool.SpelledBy(level.Letters).Select(s => s.Word.ToLowerInvariant()).Where(w => !extra.Contains(w)).ToList();
            if (missing.Count > 0) report.Add(rel, $"wheel spells words missing from the extra-words list: {string.Join(' ', missing)}");
        }
    }

    private void CheckWordSearch(string assetsDir, ValidationReport report)
    {
        var checker = WordSearch;
        for (int n = 1; n <= ContentPaths.WordSearchLevelCount; n++)
        {
            string rel = ContentPaths.WordSearchLevel(n), path = Path.Combine(assetsDir, rel);
            if (!File.Exists(path))
            {
                report.Add(rel, "missing");
                continue;
            }
            report.Add(rel, checker.Check(File.ReadAllText(path), out _));
            report.WordSearchBoards++;
        }
        CheckNoStrays(assetsDir, ContentPaths.WordSearchDir, ContentPaths.WordSearchLevelCount, report);
    }

    /// <summary>A file beyond the last level would never be played; it is a leftover from an older run.</summary>
    private static void CheckNoStrays(string assetsDir, string dir, int count, ValidationReport report)
    {
        string full = Path.Combine(assetsDir, dir);
        // An absent folder needs no report here, because the callers have already reported each
        // missing level.
        if (!Directory.Exists(full)) return;
        foreach (string f in Directory.GetFiles(full))
        {
            string name = Path.GetFileNameWithoutExtension(f);
            // Comparing the number's text with the name turns away other spellings of a valid
            // number: 007 parses to 7 but is not "7".
            if (Path.GetExtension(f) != ".json" || !int.TryParse(name, out int n) || n < 1 || n > count || n.ToString() != name)
                report.Add($"{dir}/{Path.GetFileName(f)}", "not a level file");
        }
    }
}
