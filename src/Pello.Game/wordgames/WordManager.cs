using Pello.Platform.Core;

/// <summary>
/// The scene component that starts the extra-word load (once per process, however often its scene is built) and
/// polls it each frame. The set holds lower-case words and stays for the whole run once published.
/// </summary>
/// <remarks>Main thread.</remarks>
public class WordManager : Component
{
    public const string WordFileKey = "levels/extrawords";

    private static bool init;

    public static WordManager? Instance { get; private set; }

    /// <summary>The extra-word set; null until loaded, and while null every non-answer word is invalid.</summary>
    public static IReadOnlySet<string>? allWords { get; internal set; }

    /// <summary>Whether the loaded set holds <paramref name="word"/> in any case.</summary>
    public static bool Contains(string word) => allWords?.Contains(word.ToLowerInvariant()) == true;

    protected override void Awake()
    {
        Instance = this;
        if (init) return;
        init = true;
        LoadQuietly().Forget(this);
    }

    protected override void Update() => WordFunctions.UpdateWordLoading();

    private static async Task LoadQuietly()
    {
        try { await WordFunctions.LoadWordFile(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PPLogger.Error("[WordManager] The extra-word load failed: " + e.Message);
        }
    }

    internal static void ResetForTests()
    {
        init = false;
        Instance = null;
        allWords = null;
        WordFunctions.ResetForTests();
    }
}
