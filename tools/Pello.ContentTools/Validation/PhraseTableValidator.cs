using Pello.ContentTools.DailyPhrase;

namespace Pello.ContentTools.Validation;

/// <summary>
/// Checks the phrase table: the header, the number of data lines, one comma per line (the game splits at commas and
/// knows no quoting), the allowed characters, unique phrases, nothing blocked, and the lesson phrase on line 0.
/// </summary>
public sealed class PhraseTableValidator
{
    private readonly BlockList _blockList;

    public PhraseTableValidator(BlockList blockList) => _blockList = blockList;

    public List<string> Check(string text, int expectedCount, out int dataLines)
    {
        var problems = new List<string>();
        var lines = text.Replace("\r\n", "\n").Split('\n').ToList();
        if (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        dataLines = Math.Max(0, lines.Count - 1);
        if (lines.Count == 0 || lines[0] != PhraseRules.Header) problems.Add($"first line must be the header \"{PhraseRules.Header}\"");
        if (dataLines != expectedCount) problems.Add($"{dataLines} data lines, not {expectedCount}");
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int k = 0; k < dataLines; k++)
        {
            string at = $"line {k}: ";
            string[] fields = lines[k + 1].Split(',');
            if (fields.Length != 2)
            {
                problems.Add(at + $"{fields.Length - 1} commas, not 1");
                continue;
            }
            string phrase = fields[0], definition = fields[1];
            if (PhraseRules.PhraseProblem(phrase) is { } pp) problems.Add(at + pp);
            if (PhraseRules.DefinitionProblem(definition) is { } dp) problems.Add(at + dp);
            if (!seen.Add(phrase)) problems.Add(at + $"\"{phrase}\" listed twice");
            foreach (string word in (phrase + " " + definition).Split(' ', '.'))
                if (_blockList.IsBlocked(word.Replace("'", ""))) problems.Add(at + $"blocked word \"{word}\"");
            if (k == 0 && PhraseRules.LessonProblem(phrase) is { } lp) problems.Add(at + lp);
        }
        return problems;
    }
}
