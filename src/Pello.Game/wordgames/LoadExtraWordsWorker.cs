/// <summary>
/// Builds the extra-word set from the word list (one word per line, any case, surrounding spaces and duplicates
/// ignored) in one pass on its own thread.
/// </summary>
public sealed class LoadExtraWordsWorker : Worker
{
    private readonly string wordFileContents;
    private HashSet<string> allWords = new();

    public LoadExtraWordsWorker(string wordFileContents) => this.wordFileContents = wordFileContents ?? "";

    /// <summary>The set; complete once <see cref="Worker.Stopped"/> is true. Read it only after that.</summary>
    public HashSet<string> AllWords => allWords;

    /// <summary>The managed id of the thread that parsed the list; 0 before.</summary>
    public int ParsedOnThread { get; private set; }

    protected override void Begin() => allWords = new HashSet<string>(StringComparer.Ordinal);

    protected override void DoWork()
    {
        ParsedOnThread = Environment.CurrentManagedThreadId;
        foreach (string line in wordFileContents.Split('\n'))
        {
            string word = line.Replace("\r", "").Trim().ToLowerInvariant();
            // A blank line (the file's last one, say) is no word.
            if (word.Length > 0) allWords.Add(word);
        }
        Stop();
    }
}
