using System.Text.Json.Nodes;
using Pello;

namespace WordConnect;

/// <summary>
/// The rules of word connect, without a screen: the level list, the progress of unfinished levels (the registry
/// entry "save_data_grid"), the active level and the judging of each word the wheel spells. The screen's controller
/// drives it and shows what it reports; hints are in <see cref="HintActions"/>.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class GameModel : WGK.ISaveable
{
    public GameModel(LevelLibrary levels) => Levels = levels ?? throw new ArgumentNullException(nameof(levels));

    public LevelLibrary Levels { get; }

    /// <summary>Progress of started, unfinished levels by level id, in the order they were added.</summary>
    public OrderedDictionary<string, LevelSaveData> LevelSaveDatas { get; } = new();

    public ActiveLevel? CurrentActiveLevel { get; private set; }

    /// <summary>The word-connect level counter: how many levels are completed.</summary>
    public static int LevelCounter => GameLevelController.GetLevel(Enums.MainGames.WordPuzzles);

    /// <summary>An answer word became complete (found, completed by a crossing word, or by hints): show it, animated.</summary>
    public event Action<WordData>? WordShown;

    /// <summary>The active level was completed; the counter has moved and its record is gone.</summary>
    public event Action<ActiveLevel>? LevelCompleted;

    public string SaveId => SaveEntry.Key;

    public JsonNode? Save() => SaveEntry.Write(LevelSaveDatas, LevelCounter);

    /// <summary>Reads the entry from the level data the registry holds, into an empty table.</summary>
    public void LoadSave(string? levelDataText)
    {
        LevelSaveDatas.Clear();
        var registry = WGK.SaveManager.Instance;
        if (registry is null) return;
        SaveEntry.Read(registry.LoadSave(levelDataText), LevelSaveDatas, Levels);
    }

    public LevelSaveData? GetLevelSaveData(string id) => LevelSaveDatas.GetValueOrDefault(id);

    /// <summary>
    /// Starts file index <paramref name="n"/> (the level counter: completed levels) as level number n + 1. Null, with
    /// the reason logged, for an index past the shipped levels or a file that cannot be played.
    /// </summary>
    public ActiveLevel? StartLevel(int n)
    {
        if (n < 0 || n >= Levels.Count)
        {
            PPLogger.Error($"[WordConnect] Level index {n} is outside the {Levels.Count} shipped levels; not started");
            return null;
        }
        LevelData? level = Levels.GetLevel(n);
        if (level is null) return null;
        if (level.Problem is { } problem)
        {
            PPLogger.Error($"[WordConnect] {LevelLibrary.Key(n)} cannot be played: {problem}");
            return null;
        }
        return StartLevel(level);
    }

    /// <summary>Starts a parsed level with its saved record, or a fresh one when there is none or it does not fit.</summary>
    public ActiveLevel StartLevel(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!LevelSaveDatas.TryGetValue(level.Id, out LevelSaveData? record) || !record.Fits(level))
        {
            if (record is not null)
                Pello.Platform.Logging.Log.Warning($"[WordConnect] The saved progress of {level} does not match the level any more; it starts over");
            record = new LevelSaveData(level);
            LevelSaveDatas[level.Id] = record;
        }
        record.levelSeen = true;
        CurrentActiveLevel = new ActiveLevel(level, record);
        return CurrentActiveLevel;
    }

    /// <summary>The first level's tutorial: the answer word the player must find next, or null outside it.</summary>
    public WordData? RequiredTutorialWord()
    {
        if (CurrentActiveLevel is not { } active || LevelCounter != 0) return null;
        IReadOnlyList<WordData> words = active.levelData.Words;
        if (words.Count < 2) return null;
        return active.levelSaveData.IsComplete(words[1]) ? words[0] : words[1];
    }

    /// <summary>Judges the letters of a finished drag.</summary>
    public WordResult OnWordSelected(string word)
    {
        if (CurrentActiveLevel is not { } active || string.IsNullOrEmpty(word)) return WordResult.Of(WordVerdict.Invalid);
        WordData? w = active.levelData.GetLevelWordData(word);
        if (active.levelSaveData.foundWords.Contains(word)) return WordResult.Of(WordVerdict.AlreadyFound, w);
        if (w is not null)
        {
            if (RequiredTutorialWord() is { } required && !ReferenceEquals(required, w)) return WordResult.Of(WordVerdict.Invalid, w);
            var shown = FoundWord(active, w);
            return new WordResult(WordVerdict.Correct, w, shown, CompleteIfDone(active));
        }
        if (!WordManager.Contains(word)) return WordResult.Of(WordVerdict.Invalid);
        FoundExtraWord(active, word);
        return WordResult.Of(WordVerdict.Extra);
    }

    /// <summary>The active level's found words that are not answers, in the order found.</summary>
    public IReadOnlyList<string> GetExtraWords() => CurrentActiveLevel is { } active
        ? active.levelSaveData.foundWords.Where(f => active.levelData.GetLevelWordData(f) is null).ToList()
        : Array.Empty<string>();

    /// <summary>Counts <paramref name="w"/> found, writes its letters and counts crossing words it completed.</summary>
    internal List<WordData> FoundWord(ActiveLevel active, WordData w)
    {
        var shown = new List<WordData>();
        active.levelSaveData.ShowLetters(w);
        MarkFound(active, w, shown);
        for (int k = 0; k < w.Length; k++) ShowCompletedCrossing(active, w, k, shown);
        return shown;
    }

    /// <summary>After letter k of <paramref name="w"/> was written: counts the crossing word it completed.</summary>
    internal void ShowCompletedCrossing(ActiveLevel active, WordData w, int k, List<WordData> shown)
    {
        var (r, c) = w.Cell(k);
        WordData? crossing = active.levelData.GetLevelWordData(!w.IsVerticalOnBoard, r, c);
        if (crossing is not null && active.levelSaveData.IsComplete(crossing)) MarkFound(active, crossing, shown);
    }

    internal void MarkFound(ActiveLevel active, WordData w, List<WordData> shown)
    {
        if (active.levelSaveData.foundWords.Contains(w.Word)) return;
        active.levelSaveData.foundWords.Add(w.Word);
        AddToDictionary(w.Word);
        shown.Add(w);
        WordShown?.Invoke(w);
    }

    /// <summary>Completes the level once every answer is found; true when this call did.</summary>
    internal bool CompleteIfDone(ActiveLevel active)
    {
        if (!ReferenceEquals(active, CurrentActiveLevel) || !LevelSaveDatas.ContainsKey(active.levelData.Id)) return false;
        if (active.levelData.Words.Any(w => !active.levelSaveData.foundWords.Contains(w.Word))) return false;
        int number = active.levelData.GameLevelNumber;
        if (number > LevelCounter) GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, number);
        LevelSaveDatas.Remove(active.levelData.Id);
        LevelCompleted?.Invoke(active);
        return true;
    }

    private static void FoundExtraWord(ActiveLevel active, string word)
    {
        active.levelSaveData.extraWords++;
        active.levelSaveData.foundWords.Add(word);
        AddToDictionary(word);
    }

    private static void AddToDictionary(string word)
    {
        if (!Config.Dictionary.completedWords.Contains(word)) Config.Dictionary.completedWords.Add(word);
    }
}
