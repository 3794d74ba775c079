using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// Word connect's head-up display: the level title in the top bar, and which buttons show during the first levels
/// (shuffle, extra words, the top bar's dictionary and settings, the hint buttons and their lessons).
/// </summary>
/// <remarks>Main thread; a scene singleton of the word scene.</remarks>
public sealed class UIController : SingletonComponent<UIController>
{
    public SceneObject? _ExtraWords;
    public SceneObject? _ShuffleBtn;
    public HintButtonView?[] _HintButtons = [];
    public Text? _Lesson;
    public SceneObject? _LessonBubble;

    private int lessonRun;

    protected override void OnEnable() => HintActions.HintUsed += UpdateHintButtons;

    protected override void OnDisable() => HintActions.HintUsed -= UpdateHintButtons;

    /// <summary>Title and button rules for a new level.</summary>
    public void OnNewLevelStarted()
    {
        lessonRun++;
        _LessonBubble?.SetActive(false);
        if (GameController.Instance?.Game.CurrentActiveLevel is { } active) WordSceneTitle.Show("main_game_word_puzzles_title", active.levelData.GameLevelNumber);
        CheckForButtonTutorials(true);
    }

    public void CheckForButtonTutorials(bool doTutorial)
    {
        int counter = GameModel.LevelCounter;
        bool tutorialStage = counter is 0 or 1;
        _ShuffleBtn?.SetActive(!tutorialStage);
        _ExtraWords?.SetActive(!tutorialStage);
        WordGameController.ShowTopBar(settings: counter > 0, dictionary: !tutorialStage, back: true);
        UpdateHintButtons();
        if (doTutorial) Lesson(counter);
    }

    public void ExtraShuffleStatus(bool visible)
    {
        _ExtraWords?.SetActive(visible);
        _ShuffleBtn?.SetActive(visible);
    }

    public void ShowHints(bool visible)
    {
        _ = visible;
        CheckForButtonTutorials(false);
    }

    public void UpdateHintButtons()
    {
        if (GameController.Instance?.Game.CurrentActiveLevel is not { } active) return;
        int level = active.levelData.GameLevelNumber, counter = GameModel.LevelCounter;
        foreach (HintButtonView? button in _HintButtons)
            button?.Apply(HintTable.ButtonState(Enums.MainGames.WordPuzzles, button.hint, level, HintTable.InFuteAtLevelStart(button.hint, counter)));
    }

    // A new hint is introduced once, with clovers to try it.
    private void Lesson(int counter)
    {
        if (_Lesson is null || GameController.Instance?.Game.CurrentActiveLevel is not { } active) return;
        bool progress = active.levelSaveData.foundWords.Count > 0;
        if (HintTable.TutorialFor(active.levelData.GameLevelNumber, counter, progress) is not { } hint) return;
        HintTable.GrantTutorialGift(hint);
        string text = LocalizationManager.Instance?.GetLocalizedValue(HintTable.TutorialTextKey(hint),
            [HintTable.RevealCount(Enums.MainGames.WordPuzzles).ToString(CultureInfo.CurrentCulture)]) ?? "";
        _ = ShowLesson(text, ++lessonRun);
    }

    private async Task ShowLesson(string text, int run)
    {
        _Lesson!.Value = text;
        _LessonBubble?.SetActive(true);
        try
        {
            await Delay(5f);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (run == lessonRun) _LessonBubble?.SetActive(false);
    }
}
