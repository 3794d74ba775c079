namespace Pello.ContentTools;

/// <summary>
/// Words that must never appear in shipped content: not as answers, extra words, board words or by chance in filler.
/// An entry ending in * is a stem: it blocks every word that starts with it, so inflected forms need no listing.
/// </summary>
public sealed class BlockList
{
    private readonly HashSet<string> _words;
    private readonly string[] _stems;

    public BlockList(IEnumerable<string> entries)
    {
        var all = entries.Select(w => w.Trim().ToLowerInvariant()).Where(w => w.Length > 0).ToList();
        _stems = all.Where(w => w.EndsWith('*')).Select(w => w.TrimEnd('*')).Where(w => w.Length > 0)
            .Distinct().OrderBy(w => w, StringComparer.Ordinal).ToArray();
        _words = new HashSet<string>(all.Where(w => !w.EndsWith('*')), StringComparer.Ordinal);
        _words.UnionWith(_stems);
        MinLength = _words.Count == 0 ? int.MaxValue : _words.Min(w => w.Length);
        MaxLength = _words.Count == 0 ? 0 : _words.Max(w => w.Length);
    }

    public int Count => _words.Count;

    /// <summary>Length of the shortest and longest letter run that <see cref="IsBlockedRun"/> can match.</summary>
    public int MinLength { get; }
    public int MaxLength { get; }

    /// <summary>One entry a line; blank lines and lines starting with # are ignored.</summary>
    public static BlockList Load(string path) =>
        new(File.ReadAllLines(path).Where(l => !l.TrimStart().StartsWith('#')));

    /// <summary>Whether a whole word is blocked: listed, or starting with a blocked stem.</summary>
    public bool IsBlocked(string word)
    {
        string w = word.ToLowerInvariant();
        if (_words.Contains(w)) return true;
        foreach (string stem in _stems)
            if (w.StartsWith(stem, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Whether a run of letters read off a grid spells a listed word or stem exactly.</summary>
    public bool IsBlockedRun(string letters) => _words.Contains(letters.ToLowerInvariant());
}
