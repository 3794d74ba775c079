using System.Globalization;
using System.Text;
using Pello.Platform.Logging;

/// <summary>
/// Reads a language table: one "key,value" entry per line, every line an entry (no header row). A double quote only
/// toggles quoting and is never kept, so a value holding a comma is quoted and a value can hold no double quote;
/// "\n" in a value becomes a line break; a line with fewer than two fields is skipped with a warning; a later line
/// with the same key wins; fields after the second are ignored.
/// </summary>
/// <remarks>Any thread; the warnings go to the log.</remarks>
public static class LocalizationTableReader
{
    private static readonly char[] LineBreaks = ['\r', '\n'];

    /// <summary>The entries of the table text.</summary>
    public static Dictionary<string, string> Read(string text, int capacity = 0)
    {
        var entries = new Dictionary<string, string>(capacity, StringComparer.Ordinal);
        Read(text, entries);
        return entries;
    }

    /// <summary>Adds the entries of the table text to the map, replacing values of keys it already holds.</summary>
    public static void Read(string? text, IDictionary<string, string> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (string.IsNullOrEmpty(text)) return;
        string[] lines = text.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        var fields = new List<string>(3);
        var field = new StringBuilder();
        for (int i = 0; i < lines.Length; i++)
        {
            SplitFields(lines[i], fields, field);
            if (fields.Count < 2)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Skipping invalid line {0}: {1}", i, lines[i]));
                continue;
            }
            into[fields[0].Trim()] = fields[1].Trim().Replace("\\n", "\n", StringComparison.Ordinal);
        }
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
