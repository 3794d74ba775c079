namespace Pello.ContentTools;

/// <summary>Words that must never appear in shipped content: not as answers, extra words, board words or by chance in filler.</summary>
public sealed class BlockList
{
    private readonly HashSet<string> _words;

    public BlockList(IEnumerable<string> words)
    {
        _words = new HashSet<string>(words.Select(w => w.Trim().ToLowerInvariant()).Where(w => w.Length > 0), StringComparer.Ordinal);
        MinLength = _words.Count == 0 ? int.MaxValue : _words.Min(w => w.Length);
        MaxLength = _words.Count == 0 ? 0 : _words.Max(w => w.Length);
    }

    public int Count => _words.Count;
    public int MinLength { get; }
    public int MaxLength { get; }

    /// <summary>One word a line; blank lines and lines starting with # are ignored.</summary>
    public static BlockList Load(string path) =>
        new(File.ReadAllLines(path).Where(l => !l.TrimStart().StartsWith('#')));

    public bool IsBlocked(string word) => _words.Contains(word.ToLowerInvariant());

    /// <summary>The first blocked word found anywhere inside <paramref name="text"/> (letters only), or null.</summary>
    public string? FindInside(string text)
    {
        string t = text.ToLowerInvariant();
        for (int start = 0; start < t.Length; start++)
        {
            for (int len = MinLength; len <= MaxLength && start + len <= t.Length; len++)
            {
                string part = t.Substring(start, len);
                if (_words.Contains(part)) return part;
            }
        }
        return null;
    }
}
