/// <summary>
/// Reads the daily-phrase table: a header line, then one phrase per line as "phrase,definition" (further fields
/// ignored, no quoting). Data line k is the phrase of daily-phrase level k.
/// </summary>
public static class CSVReader
{
    /// <summary>The shipped table's content key.</summary>
    public const string PhraseTableKey = "levels/dailyphrase/phrases";

    public sealed class DailyPhraseData
    {
        public string Phrase { get; init; } = "";
        public string Definition { get; init; } = "";
        public DateTime Date { get; init; }
    }

    /// <summary>Data line <paramref name="index"/>, or null when the table is shorter.</summary>
    public static DailyPhraseData? ReadCsvLine(string? table, int index)
    {
        if (index < 0) return null;
        int k = 0;
        foreach (string line in DataLines(table))
        {
            if (k++ == index) return Split(line);
        }
        return null;
    }

    /// <summary>The first <paramref name="count"/> data lines in order, fewer when the table is shorter.</summary>
    public static List<DailyPhraseData> ReadCsvLines(string? table, int count)
    {
        var result = new List<DailyPhraseData>();
        if (count <= 0) return result;
        foreach (string line in DataLines(table))
        {
            result.Add(Split(line));
            if (result.Count == count) break;
        }
        return result;
    }

    private static IEnumerable<string> DataLines(string? table)
    {
        using var reader = new StringReader(table ?? "");
        if (reader.ReadLine() is null) yield break; // the header
        while (reader.ReadLine() is { } line) yield return line;
    }

    // A line without a comma is a content fault: it keeps its phrase and has no definition.
    private static DailyPhraseData Split(string line)
    {
        string[] fields = line.Split(',');
        return new DailyPhraseData { Phrase = fields[0], Definition = fields.Length > 1 ? fields[1] : "" };
    }
}
