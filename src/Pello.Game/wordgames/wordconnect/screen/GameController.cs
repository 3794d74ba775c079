using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// Runs word connect in the word scene: drives the rules (<see cref="GameModel"/>, <see cref="HintActions"/>) and
/// shows what they report on the wheel, the board, the pill and the head-up display.
/// </summary>
/// <remarks>Main thread; lives with the word scene.</remarks>
public sealed partial class GameController : SingletonComponent<GameController>
{
    public BoardView? wordBoardGrid;
    public LetterWheelView? letterWheel;
    public SelectedLettersView? selectedLetters;
    public ExtraWords? extraWords;
    public UIController? hud;
    public TutorialHand? hand;
    public string saveFileName = SaveEntry.Key;
    public string gardenActivityId = ActivityManager.GardenWordsActivityId;

    private CompletedWordsFill? fill;

    public GameModel Game { get; private set; } = null!;

    public HintActions Hints { get; private set; } = null!;

    public BoardModel? Board { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Game = new GameModel(LevelLibrary.FromAssets(GameContent.Assets));
        Hints = new HintActions(Game);
        WGK.SaveManager.Instance?.Register(Game);
        if (wordBoardGrid is not null) wordBoardGrid.OnWordBoardCellClicked += OnWordGridCellClicked;
        if (letterWheel is not null)
        {
            letterWheel.Selection.OnWordSelected += word => OnWordSelected(word);
            letterWheel.Selection.OnSelectedLettersUpdated += OnSelectedLettersUpdated;
        }
        Game.LoadSave(PlayerLevels._PlayerLevelsData);
        Game.WordShown += w => { if (Board is not null) wordBoardGrid?.Animate(Board.ShowWord(w)); };
        Game.LevelCompleted += CompleteLevel;
        Hints.LetterRevealed += (w, k) =>
        {
            if (Board?.ShowLetterForHint(w, k) is { } change) wordBoardGrid?.Animate([change]);
        };
        Hints.SelectingChanged += on =>
        {
            wordBoardGrid?.ShowSelectable(on);
            hud?.UpdatePlayerSelectingHint(on);
        };
        fill = new CompletedWordsFill(Game.Levels, GameModel.LevelCounter);
        LevelCompletePopup.NextLevelActions[Enums.MainGames.WordPuzzles] = PlayNextLevel;
    }

    protected override void Start() => StartLevel(GameModel.LevelCounter);

    protected override void Update()
    {
        if (fill is null || !fill.Step()) return;
        fill = null;
        GardenBackfill();
    }

    protected override void OnDestroy()
    {
        App.inst?.SaveAllData(true);
        WGK.SaveManager.Instance?.Deregister(Game);
        LevelCompletePopup.NextLevelActions.Remove(Enums.MainGames.WordPuzzles);
        ForgetInstance(this);
    }

    /// <summary>Starts level file n (the level counter); a level that cannot be played returns to the selector.</summary>
    public void StartLevel(int n)
    {
        if (Game.StartLevel(n) is { } active) StartLevel(active);
        else Pello.UIController.LoadMapGameSelector();
    }

    public void PlayNextLevel()
    {
        if (Game.CurrentActiveLevel is { } active) StartLevel(active.levelData.GameLevelNumber);
    }

    /// <summary>Shows or hides the word scene's top bar, then re-applies the display's button rules.</summary>
    public void ButtonStatus(bool visible)
    {
        if (Engine.FindObjectByType<WordGameController>()?.TopBar is { } bar) bar.SetActive(visible);
        hud?.ShowHints(visible);
    }

    private void StartLevel(ActiveLevel active)
    {
        Services.Analytics.Analytics.LogEventWithParams("start_game",
            new Dictionary<string, object?> { ["game"] = Enums.MainGames.WordPuzzles.ToString(), ["level"] = active.levelData.GameLevelNumber });
        Board = new BoardModel(active);
        wordBoardGrid?.Setup(Board);
        SetExtraWordsCount(active.levelSaveData.extraWords);
        letterWheel?.Setup(active.levelData.Letters, inOrder: active.levelData.GameLevelNumber == 1);
        selectedLetters?.SetSelectedLetters("");
        hud?.OnNewLevelStarted();
        UserFunctions.UserStartedGame();
        CreateFute();
        ButtonStatus(true);
    }

    private void OnSelectedLettersUpdated(string letters) => selectedLetters?.SetSelectedLetters(letters);

    private void OnWordGridCellClicked(int row, int col) => Hints.OnWordGridCellClicked(row, col);

    private void SetExtraWordsCount(int n) => extraWords?.SetNumExtraWordsFound(n);

    private void CreateFute() => ShowTutorial(GameModel.LevelCounter == 0 ? Game.RequiredTutorialWord() : null);

    // The hand traces the word the first level asks for and the box under the board names it; null hides both.
    private void ShowTutorial(WordData? word)
    {
        if (hand is not null && letterWheel is not null) hand.Show(word, letterWheel);
        bool followUp = Game.CurrentActiveLevel?.levelSaveData.foundWords.Count > 0;
        hud?.ShowTutorialText(word?.Word, followUp);
    }
}
