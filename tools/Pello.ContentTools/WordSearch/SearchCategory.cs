namespace Pello.ContentTools.WordSearch;

/// <summary>A word-search theme: the title shown above the grid and the words boards of that theme hide.</summary>
public sealed record SearchCategory(string Title, IReadOnlyList<string> Words)
{
    /// <summary>
    /// Reads "Title: WORD WORD ..." lines (blank lines and # comments skipped). Words are upper-cased; a malformed
    /// line, a repeated title or a repeated word within a theme is an error, so mistakes surface at generation.
    /// </summary>
    public static List<SearchCategory> LoadAll(string path)
    {
        var all = new List<SearchCategory>();
        var titles = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        int lineNo = 0;
        foreach (string raw in File.ReadAllLines(path))
        {
            lineNo++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int colon = line.IndexOf(':');
            if (colon <= 0) throw new InvalidDataException($"{path}:{lineNo}: expected 'Title: WORDS'");
            string title = line[..colon].Trim();
            var words = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(w => w.ToUpperInvariant()).ToList();
            if (!titles.Add(title)) throw new InvalidDataException($"{path}:{lineNo}: theme '{title}' listed twice");
            var dup = words.GroupBy(w => w).FirstOrDefault(g => g.Count() > 1);
            if (dup != null) throw new InvalidDataException($"{path}:{lineNo}: '{dup.Key}' twice in '{title}'");
            if (words.Any(w => w.Any(c => c < 'A' || c > 'Z')))
                throw new InvalidDataException($"{path}:{lineNo}: words must be letters only");
            all.Add(new SearchCategory(title, words));
        }
        return all;
    }
}
