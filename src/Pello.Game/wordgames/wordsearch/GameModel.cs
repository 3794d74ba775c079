using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;
using Pello.Platform.Storage;

namespace WGK.WordSearch;

/// <summary>
/// The rules of word search without a screen: which board a level plays (the board in progress, a saved one or the
/// level file), the judging of every selection, extra words, completion and the registry entry "wordsearch". The
/// game's screen drives it and shows what it reports; hints are in <see cref="HintActions"/>.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class GameModel : ISaveable
{
    public const string NoLevelLeftTextKey = "check_back_later_word_search_desc";

    private readonly IPreferences? prefs;

    /// <param name="boards">The shipped boards.</param>
    /// <param name="prefs">The preferences holding the guide step; null reads step 0.</param>
    /// <param name="isValidWord">The extra-word look-up (lower case); by default the run's extra-word list.</param>
    public GameModel(BoardLibrary boards, IPreferences? prefs = null, Func<string, bool>? isValidWord = null)
    {
        Boards = boards ?? throw new ArgumentNullException(nameof(boards));
        this.prefs = prefs;
        IsValidWord = isValidWord ?? WordManager.Contains;
    }

    public BoardLibrary Boards { get; }

    /// <summary>The extra-word look-up; while the run's list is not loaded it lets no extra word through.</summary>
    public Func<string, bool>? IsValidWord { get; set; }

    /// <summary>The garden-words activity; while it is not completed, garden words raise their stat.</summary>
    public ActivityData? GardenActivity { get; set; }

    public int ActiveLevelIndex { get; private set; }

    public GameState ActiveGameState { get; private set; }

    /// <summary>The board on screen; the extra-words list shows its <see cref="Board.extraWords"/>.</summary>
    public Board? ActiveBoard { get; private set; }

    /// <summary>The board being played; null once it is complete.</summary>
    public Board? BoardsInProgress { get; private set; }

    /// <summary>The saved entry while its board has not been taken into play.</summary>
    public JsonNode? SavedBoards { get; private set; }

    /// <summary>The very first level, with its guide.</summary>
    public bool isInFute { get; private set; }

    /// <summary>The word-search level counter: completed levels, and the index of the level to play.</summary>
    public static int LevelCounter => GameLevelController.GetLevel(Enums.MainGames.WordSearch);

    public int GuideStepValue => GuideStep.Read(prefs);

    /// <summary>A board word was found (by hand or by a hint): tick it in the list, the cat pays a compliment.</summary>
    public event Action<string>? WordFound;

    /// <summary>The last word was found: the counter has moved; the argument is the level number to show.</summary>
    public event Action<int>? LevelCompleted;

    public string SaveId => SaveEntry.Key;

    public JsonNode? Save() => SaveEntry.Write(BoardsInProgress, SavedBoards, LevelCounter);

    /// <summary>Keeps the "wordsearch" entry of the level data when it holds a board.</summary>
    public void LoadSave(string? levelDataText)
    {
        SavedBoards = SaveManager.Instance is { } registry ? SaveEntry.Read(registry.LoadSave(levelDataText)) : null;
    }

    /// <summary>The entry of the word scene and the level-complete screen: plays the level the counter names.</summary>
    public LevelStart StartLevel()
    {
        LevelStart result = StartLevel(LevelCounter);
        if (result == LevelStart.Started && LevelCounter == 0) isInFute = true;
        return result;
    }

    /// <summary>
    /// Resumes the board in progress (whatever index is asked: it belongs to the current level), else a saved board,
    /// else the level file. A saved board that cannot be played is logged and dropped and the file is played.
    /// </summary>
    public LevelStart StartLevel(int levelIndex)
    {
        ActiveLevelIndex = levelIndex;
        Board? board = BoardsInProgress;
        if (board is null && SavedBoards is { } saved)
        {
            board = BoardReader.Read(saved.Get(SaveEntry.BoardKey), out string? problem);
            if (board is null) PPLogger.Error("[WordSearch] The saved board cannot be played and is dropped: " + problem);
            SavedBoards = null;
        }
        if (board is null)
        {
            if (levelIndex >= Boards.Count) return LevelStart.NoLevelLeft;
            board = Boards.Load(levelIndex);
            if (board is null) return LevelStart.FileFailed;
        }
        ActiveBoard = board;
        BoardsInProgress = board;
        ActiveGameState = GameState.BoardActive;
        return LevelStart.Started;
    }

    /// <summary>
    /// Judges a selected text: the first unfound board word that reads as the text forwards or backwards (spaces in
    /// the word ignored). Reversed when it reads backwards, so a palindrome is always reversed. On the first level,
    /// until the guide is done, only the first unfound word counts.
    /// </summary>
    public (string? Word, bool Reversed) OnWordSelected(string selected)
    {
        if (ActiveBoard is not { } board) return (null, false);
        (string? candidate, bool reversed) = WordMatch.Find(board, selected);
        if (candidate is null) return (null, false);
        if (LevelCounter == 0 && GuideStepValue <= 2 && candidate != board.UnfoundWords().FirstOrDefault())
            return (null, reversed);
        board.foundWords.Add(candidate);
        if ((GardenActivity is null || !GardenActivity.IsCompleted()) && SearchGardenWords.Counts(candidate))
            App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.GardenWordsFound);
        WordFound?.Invoke(candidate);
        if (board.IsComplete && ReferenceEquals(board, BoardsInProgress)) CompleteLevel();
        return (candidate, reversed);
    }

    /// <summary>The whole judgement of a finished drag: board word, extra word, one found before, or wrong.</summary>
    public SelectionResult JudgeSelection(string text)
    {
        if (ActiveBoard is not { } board || ActiveGameState != GameState.BoardActive) return new(SelectionVerdict.Wrong);
        bool wasInProgress = BoardsInProgress is not null;
        (string? word, bool reversed) = OnWordSelected(text);
        if (word is not null) return new(SelectionVerdict.Found, word, reversed, CompletedLevel: wasInProgress && BoardsInProgress is null);
        string lower = text.ToLowerInvariant();
        if (IsValidWord?.Invoke(lower) != true || LevelCounter < 1) return new(SelectionVerdict.Wrong);
        if (board.extraWords.Contains(lower) || board.foundWords.Contains(text)) return new(SelectionVerdict.AlreadyFound);
        return new(SelectionVerdict.Extra, CountedOnBoard: FoundExtraWord(lower));
    }

    /// <summary>
    /// Records an extra word: from level index 2 on it joins the board's count (true: update the counter, fly the
    /// letters); on every level it joins the run's completed words.
    /// </summary>
    public bool FoundExtraWord(string word)
    {
        bool counted = false;
        if (ActiveBoard is { } board && LevelCounter > 1)
        {
            board.extraWords.Add(word.ToLowerInvariant());
            counted = true;
        }
        if (!Config.Dictionary.completedWords.Contains(word)) Config.Dictionary.completedWords.Add(word);
        return counted;
    }

    private void CompleteLevel()
    {
        BoardsInProgress = null;
        GameLevelController.Increment(Enums.MainGames.WordSearch);
        isInFute = false;
        LevelCompleted?.Invoke(LevelCounter);
    }
}
