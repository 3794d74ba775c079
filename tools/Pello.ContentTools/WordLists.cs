namespace Pello.ContentTools;

/// <summary>
/// The SCOWL words the tools use, by size (10 = most common ... 50 = larger list). Sizes 10 to 35 give answers; the
/// extra-words list takes every size.
/// </summary>
public sealed class WordLists
{
    public static readonly int[] Sizes = [10, 20, 35, 40, 50];
    public const int LargestAnswerSize = 35;
    public const int MinLength = 3;
    public const int MaxLength = 12;

    private readonly Dictionary<string, int> _sizeOf;

    public WordLists(Dictionary<string, int> sizeOf) => _sizeOf = sizeOf;

    /// <summary>Every word (lower case) with the smallest size it appears in.</summary>
    public IReadOnlyDictionary<string, int> SizeOf => _sizeOf;

    public static string FileName(int size) => $"scowl-{size}.txt";

    /// <summary>Reads the committed lists; a word listed at two sizes keeps the smaller.</summary>
    public static WordLists Load(string wordsDir)
    {
        var sizeOf = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (int size in Sizes)
        {
            foreach (string line in File.ReadAllLines(Path.Combine(wordsDir, FileName(size))))
            {
                string w = line.Trim();
                if (w.Length > 0 && IsPlainWord(w)) sizeOf.TryAdd(w, size);
            }
        }
        return new WordLists(sizeOf);
    }

    public static bool IsPlainWord(string w)
    {
        if (w.Length < MinLength || w.Length > MaxLength) return false;
        foreach (char c in w) if (c < 'a' || c > 'z') return false;
        return true;
    }

    /// <summary>
    /// Rebuilds the committed lists from an installed SCOWL (Debian's scowl package): the English and American
    /// lists of each size, lower-case a-z words of 3 to 12 letters, each in the first size that has it.
    /// </summary>
    public static void Import(string scowlDir, string wordsDir)
    {
        Directory.CreateDirectory(wordsDir);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (int size in Sizes)
        {
            var words = new SortedSet<string>(StringComparer.Ordinal);
            foreach (string variety in new[] { "english", "american" })
            {
                string path = Path.Combine(scowlDir, $"{variety}-words.{size}");
                if (!File.Exists(path)) throw new FileNotFoundException("SCOWL list missing", path);
                foreach (string line in File.ReadLines(path, System.Text.Encoding.Latin1))
                {
                    string w = line.Trim();
                    if (IsPlainWord(w) && seen.Add(w)) words.Add(w);
                }
            }
            File.WriteAllText(Path.Combine(wordsDir, FileName(size)), string.Join('\n', words) + "\n");
        }
    }
}
