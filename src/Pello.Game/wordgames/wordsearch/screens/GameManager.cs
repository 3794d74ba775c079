using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// Word search on screen: drives <see cref="GameModel"/> (the board, the judging, the save entry) and shows what it
/// reports on the grid, the word list, the counter, the hint buttons and the cat. Made by the word scene's host
/// from the game's template; it starts its level once it is in the scene.
/// </summary>
/// <remarks>Main thread; one per word-search visit.</remarks>
public partial class GameManager : Component
{
    public CharacterGrid? characterGrid;
    public WordList? wordList;
    public Text? _CategoryText;
    public WordConnect.HintButtonView? _SingleHintHolder, _MultiHintHolder, _BullseyeHintHolder;
    public SceneObject? _ButtonPanel;
    public WordConnect.ExtraWords? _ExtraWords;
    public SceneObject? _CatSpeech;
    public InfoCat? _InfoCat;
    public SceneObject? _Overlayer;
    public SceneObject? _Fute;

    /// <summary>The word-search game in the scene, or null (the extra-words list reads the board through it).</summary>
    public static GameManager? Instance { get; private set; }

    public GameModel? Model { get; private set; }
    public HintActions? Hints { get; private set; }
    public WordSearchFute? Guide { get; private set; }

    private CompletedWordsFill? fill;

    protected override void Awake()
    {
        Instance = this;
        var boards = BoardLibrary.FromAssets(GameContent.Assets);
        Model = new GameModel(boards, ServiceRoot.Current.Preferences);
        WGK.SaveManager.Instance?.Register(Model);
        Model.LoadSave(PlayerLevels._PlayerLevelsData);
        Model.WordFound += OnWordFound;
        Model.LevelCompleted += OnLevelCompleted;
        Hints = new HintActions(Model);
        Hints.LetterMarked += (cell, _) => characterGrid?.ShowLetterMark(cell);
        Hints.WordRevealed += word => characterGrid?.ShowWordHint(word);
        if (characterGrid is { } grid)
        {
            grid.Initialize();
            grid.Judge = Model.JudgeSelection;
            grid.BoardActive = () => Model.ActiveGameState == GameState.BoardActive;
        }
        WireHints();
        fill = new CompletedWordsFill(boards);
        // The level-complete screen's Next plays the next board here.
        WordConnect.LevelCompletePopup.NextLevelActions[Enums.MainGames.WordSearch] = StartLevel;
    }

    protected override void OnEnable()
    {
        EconomyFunctionsLocal.CurrencyChanged += HintButton;
        HintActions.HintUsed += UpdateHintButtons;
    }

    protected override void OnDisable()
    {
        EconomyFunctionsLocal.CurrencyChanged -= HintButton;
        HintActions.HintUsed -= UpdateHintButtons;
    }

    protected override void Start() => StartLevel();

    protected override void Update()
    {
        if (fill is not null && !fill.Step()) fill = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        var next = WordConnect.LevelCompletePopup.NextLevelActions;
        if (next.TryGetValue(Enums.MainGames.WordSearch, out Action? action) && action.Target == this) next.Remove(Enums.MainGames.WordSearch);
        App.inst?.SaveAllData(locallyOnly: true);
        if (Model is not null) WGK.SaveManager.Instance?.Deregister(Model);
    }

    /// <summary>Plays the level the counter names; past the last board or on a broken file, back to the selector.</summary>
    public void StartLevel()
    {
        if (Model is null) return;
        UserFunctions.UserStartedGame();
        switch (Model.StartLevel())
        {
            case LevelStart.NoLevelLeft:
                ReferenceHolder.Instance?.OpenGenericPopup("check_back_later_title", GameModel.NoLevelLeftTextKey, "generic_okay",
                    "no_level_word_search", null, false);
                UIController.LoadMapGameSelector();
                return;
            case LevelStart.FileFailed:
                UIController.LoadMapGameSelector();
                return;
        }
        Services.Analytics.Analytics.LogEventWithParams("start_game", new Dictionary<string, object?>
        {
            ["game"] = Enums.MainGames.WordSearch.ToString(),
            ["level"] = GameModel.LevelCounter + 1,
        });
        SetUp(Model.ActiveBoard!);
        ButtonStatus(true);
        CheckForTutorials(true);
    }

    private void SetUp(Board board)
    {
        characterGrid?.Setup(board);
        wordList?.Setup(board);
        if (_CategoryText is not null) _CategoryText.Value = board.Category;
        foreach (var (cell, _) in LetterHints.Pending(board)) characterGrid?.ShowLetterMark(cell);
        foreach (string word in board.words.Where(board.foundWords.Contains))
        {
            characterGrid?.SetWordFound(word);
            wordList?.SetWordFound(word);
        }
        ShowLevelTitle();
        _ExtraWords?.SetNumExtraWordsFound(board.extraWords.Count);
        if (GameModel.LevelCounter > 0) _InfoCat?.SetEncourgingQuote();
    }

    private static void ShowLevelTitle() => WordSceneTitle.Show("main_game_word_search_title", GameModel.LevelCounter + 1);

    private void OnWordFound(string word)
    {
        wordList?.SetWordFound(word);
        _InfoCat?.SetComplement();
    }
}
