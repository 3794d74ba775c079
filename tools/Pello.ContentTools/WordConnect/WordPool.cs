namespace Pello.ContentTools.WordConnect;

/// <summary>Answer candidates (upper case, 3 to 7 letters, not blocked) with fast "can the wheel spell it" tests.</summary>
public sealed class WordPool
{
    public const int MaxWheel = 7;

    private readonly string[] _words;
    private readonly int[] _sizes;
    private readonly int[] _masks;
    private readonly byte[][] _counts;

    public WordPool(WordLists lists, BlockList blockList, int maxSize, IReadOnlySet<string>? excluded = null)
    {
        var picked = lists.SizeOf
            .Where(kv => kv.Value <= maxSize && kv.Key.Length <= MaxWheel && !blockList.IsBlocked(kv.Key) &&
                         excluded?.Contains(kv.Key) != true)
            .OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .ToList();
        _words = picked.Select(kv => kv.Key.ToUpperInvariant()).ToArray();
        _sizes = picked.Select(kv => kv.Value).ToArray();
        _masks = _words.Select(MaskOf).ToArray();
        _counts = _words.Select(CountsOf).ToArray();
    }

    public int Count => _words.Length;

    /// <summary>Words of exactly <paramref name="length"/> letters with their SCOWL size.</summary>
    public IEnumerable<(string Word, int Size)> OfLength(int length)
    {
        for (int i = 0; i < _words.Length; i++)
            if (_words[i].Length == length) yield return (_words[i], _sizes[i]);
    }

    /// <summary>Every pool word the wheel can spell, each letter used at most as often as it is on the wheel.</summary>
    public List<(string Word, int Size)> SpelledBy(string wheel)
    {
        int mask = MaskOf(wheel);
        byte[] have = CountsOf(wheel);
        var found = new List<(string, int)>();
        for (int i = 0; i < _words.Length; i++)
        {
            if (_words[i].Length > wheel.Length || (_masks[i] & ~mask) != 0) continue;
            byte[] need = _counts[i];
            bool ok = true;
            for (int l = 0; l < 26 && ok; l++) ok = need[l] <= have[l];
            if (ok) found.Add((_words[i], _sizes[i]));
        }
        return found;
    }

    public static int MaskOf(string word)
    {
        int m = 0;
        foreach (char c in word) m |= 1 << (char.ToUpperInvariant(c) - 'A');
        return m;
    }

    public static byte[] CountsOf(string word)
    {
        var counts = new byte[26];
        foreach (char c in word) counts[char.ToUpperInvariant(c) - 'A']++;
        return counts;
    }

    /// <summary>The word's letters in alphabetical order: two wheels are the same puzzle when their keys match.</summary>
    public static string KeyOf(string word)
    {
        char[] cs = word.ToUpperInvariant().ToCharArray();
        Array.Sort(cs);
        return new string(cs);
    }
}
