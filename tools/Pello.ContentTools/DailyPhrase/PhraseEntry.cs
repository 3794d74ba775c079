namespace Pello.ContentTools.DailyPhrase;

/// <summary>One daily phrase and its short definition.</summary>
public sealed record PhraseEntry(string Phrase, string Definition)
{
    /// <summary>Reads "phrase,definition" lines (blank lines and # comments skipped); the first entry is the lesson phrase.</summary>
    public static List<PhraseEntry> LoadAll(string path)
    {
        var all = new List<PhraseEntry>();
        int lineNo = 0;
        foreach (string raw in File.ReadAllLines(path))
        {
            lineNo++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] parts = line.Split(',');
            if (parts.Length != 2) throw new InvalidDataException($"{path}:{lineNo}: expected exactly one comma");
            all.Add(new PhraseEntry(parts[0].Trim(), parts[1].Trim()));
        }
        return all;
    }
}
