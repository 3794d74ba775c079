using System.Globalization;
using System.Text;
using Pello.Platform.Logging;

/// <summary>
/// Reads a language table: one "key,value" entry per line, every line an entry (no header row). A double quote only
/// toggles quoting and is never kept, so a value holding a comma is quoted and a value can hold no double quote;
/// "\n" in a value becomes a line break; a line with fewer than two fields is skipped; a later line with the same key
/// wins; fields after the second are ignored. Skipped lines are counted in one warning per table.
/// </summary>
/// <remarks>Any thread; the warnings go to the log.</remarks>
public static class LocalizationTableReader
{
    private static readonly char[] LineBreaks = ['\r', '\n'];

    // Enough of a skipped line to find it; a garbage line can be any length.
    private const int QuotedLineLength = 60;

    /// <summary>The entries of the table text; <paramref name="table"/> names it in the warning.</summary>
    public static Dictionary<string, string> Read(string text, int capacity = 0, string table = "language table")
    {
        var entries = new Dictionary<string, string>(capacity, StringComparer.Ordinal);
        Read(text, entries, table);
        return entries;
    }

    /// <summary>Adds the entries of the table text to the map, replacing values of keys it already holds.</summary>
    public static void Read(string? text, IDictionary<string, string> into, string table = "language table")
    {
        ArgumentNullException.ThrowIfNull(into);
        if (string.IsNullOrEmpty(text)) return;
        string[] lines = text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        var fields = new List<string>(3);
        var field = new StringBuilder();
        int skipped = 0, first = -1;
        for (int i = 0; i < lines.Length; i++)
        {
            SplitFields(lines[i], fields, field);
            if (fields.Count < 2)
            {
                if (skipped++ == 0) first = i;
                continue;
            }
            into[fields[0].Trim()] = fields[1].Trim().Replace("\\n", "\n", StringComparison.Ordinal);
        }
        if (skipped == 0) return;
        string line = lines[first].Length > QuotedLineLength ? lines[first][..QuotedLineLength] + "..." : lines[first];
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "[Localization] The table \"{0}\" has {1} unreadable line{2} of {3}, skipped; the first is line {4}: {5}",
            table, skipped, skipped == 1 ? "" : "s", lines.Length, first, line));
    }

    private static void SplitFields(string line, List<string> fields, StringBuilder field)
    {
        fields.Clear();
        field.Clear();
        bool quoted = false;
        foreach (char c in line)
        {
            if (c == '"') quoted = !quoted;
            else if (c == ',' && !quoted)
            {
                fields.Add(field.ToString());
                field.Clear();
                quoted = false;
            }
            else field.Append(c);
        }
        if (field.Length > 0) fields.Add(field.ToString());
    }
}
