using Pello;
using Pello.Platform.Assets;

/// <summary>
/// Starts the one load of the extra-word list per process and publishes the finished set to
/// <see cref="WordManager.allWords"/> on the main thread.
/// </summary>
public static class WordFunctions
{
    private static LoadExtraWordsWorker? loadExtraWordsWorker;

    /// <summary>The worker of this process's load (kept after publication for inspection); null before.</summary>
    internal static LoadExtraWordsWorker? LastWorker { get; private set; }

    /// <summary>How many loads this process started (one at most outside tests).</summary>
    internal static int LoadsStarted { get; private set; }

    /// <summary>
    /// Reads the list through the store's background load, then parses it on a thread of its own. Main thread; the
    /// text arrives back on it, and the set comes back through <see cref="MainThreadDispatcher"/> (or the next poll).
    /// </summary>
    public static async Task LoadWordFile()
    {
        LoadsStarted++;
        AssetHandle<string> handle = GameContent.Assets.LoadTextAsync(WordManager.WordFileKey);
        string? text;
        try { text = await handle; }
        finally { handle.Release(); }
        if (text is null)
        {
            PPLogger.Error($"[WordManager] The word list \"{WordManager.WordFileKey}\" could not be loaded; extra words are off");
            return;
        }
        var worker = new LoadExtraWordsWorker(text);
        worker.OnStopped += PostPublication;
        loadExtraWordsWorker = worker;
        LastWorker = worker;
        new Thread(worker.Run) { IsBackground = true, Name = "extra-words" }.Start();
    }

    /// <summary>Publishes the set once the worker has stopped. Main thread; safe to call every frame.</summary>
    public static void UpdateWordLoading()
    {
        if (loadExtraWordsWorker is not { Stopped: true } worker) return;
        WordManager.allWords = worker.AllWords;
        loadExtraWordsWorker = null;
    }

    private static void PostPublication()
    {
        try { MainThreadDispatcher.RunOnMainThread(UpdateWordLoading); }
        catch (InvalidOperationException) { } // no dispatcher: the manager's frame poll publishes it
    }

    internal static void ResetForTests()
    {
        loadExtraWordsWorker = null;
        LastWorker = null;
        LoadsStarted = 0;
    }
}
