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
    public Text? _TutorialText;
    public SceneObject? _TutorialBox;

    public const string TutorialFirstKey = "word_puzzle_tutorial_1";
    public const string TutorialNextKey = "word_puzzle_tutorial_2";
    public const string TutorialWordColor = "#FDAF3B";

    public const float PulseScale = 1.05f;
    public const float PulseSeconds = 0.5f;

    private HintButtonView? lessonTarget;

    protected override void OnEnable() => HintActions.HintUsed += UpdateHintButtons;

    protected override void OnDisable() => HintActions.HintUsed -= UpdateHintButtons;

    /// <summary>Title and button rules for a new level.</summary>
    public void OnNewLevelStarted()
    {
        EndLesson();
        if (GameController.Instance?.Game.CurrentActiveLevel is { } active) WordSceneTitle.Show("main_game_word_puzzles_title", active.levelData.GameLevelNumber);
        CheckForButtonTutorials(true);
    }

    public void CheckForButtonTutorials(bool doTutorial)
    {
        int counter = GameModel.LevelCounter;
        bool tutorialStage = counter is 0 or 1;
        _ShuffleBtn?.SetActive(!tutorialStage);
        _ExtraWords?.SetActive(!tutorialStage);
        // The clover balance shows from the second level, where clovers start to matter.
        WordGameController.ShowTopBar(settings: counter > 0, dictionary: !tutorialStage, back: true, coins: counter != 0);
        UpdateHintButtons();
        if (doTutorial) Lesson(counter);
    }

    /// <summary>
    /// The first level's instruction under the board: which word to make, then, once one is found, the next one;
    /// hidden for null.
    /// </summary>
    public void ShowTutorialText(string? word, bool followUp)
    {
        _TutorialBox?.SetActive(word is not null);
        if (word is null || _TutorialText is null) return;
        string quoted = "\"<color=" + TutorialWordColor + ">" + word + "</color>\"";
        _TutorialText.Value = LocalizationManager.Instance?.GetLocalizedValue(followUp ? TutorialNextKey : TutorialFirstKey, [quoted]) ?? "";
    }

    public void ExtraShuffleStatus(bool visible)
    {
        _ExtraWords?.SetActive(visible);
        _ShuffleBtn?.SetActive(visible);
    }

    public void ShowHints(bool visible)
    {
        CheckForButtonTutorials(false);
    }

    /// <summary>While the bullseye waits for a tile, its button lights up and the other two hints cannot be used.</summary>
    public void UpdatePlayerSelectingHint(bool selecting)
    {
        foreach (HintButtonView? view in _HintButtons)
        {
            if (view?.button is not { } button) continue;
            if (view.hint == Enums.Hint.Bullseye)
            {
                if (button.GetComponent<Image>() is { } back) back.Color = selecting ? ConnectArt.SelectableTile : Pello.Platform.Rendering.Color.White;
            }
            else button.Interactable = !selecting;
        }
    }

    public void UpdateHintButtons()
    {
        if (GameController.Instance?.Game.CurrentActiveLevel is not { } active) return;
        int level = active.levelData.GameLevelNumber, counter = GameModel.LevelCounter;
        foreach (HintButtonView? button in _HintButtons)
            button?.Apply(HintTable.ButtonState(Enums.MainGames.WordPuzzles, button.hint, level, HintTable.InFuteAtLevelStart(button.hint, counter)));
    }

    /// <summary>The hint button the lesson points at, pulsing until it is tapped; none outside a lesson.</summary>
    public HintButtonView? LessonTarget => lessonTarget;

    // A new hint is introduced once, with clovers to try it: the lesson speaks and its button pulses until tapped.
    private void Lesson(int counter)
    {
        if (_Lesson is null || GameController.Instance?.Game.CurrentActiveLevel is not { } active) return;
        bool progress = active.levelSaveData.foundWords.Count > 0;
        if (HintTable.TutorialFor(active.levelData.GameLevelNumber, counter, progress) is not { } hint) return;
        HintTable.GrantTutorialGift(hint);
        _Lesson.Value = LocalizationManager.Instance?.GetLocalizedValue(HintTable.TutorialTextKey(hint),
            [HintTable.RevealCount(Enums.MainGames.WordPuzzles).ToString(CultureInfo.CurrentCulture)]) ?? "";
        _LessonBubble?.SetActive(true);
        lessonTarget = _HintButtons.FirstOrDefault(b => b?.hint == hint);
        if (lessonTarget is null) return;
        foreach (UIAnimation pulse in new[]
        {
            UIAnimation.ScaleX(lessonTarget.SceneObject, 1f, PulseScale, PulseSeconds),
            UIAnimation.ScaleY(lessonTarget.SceneObject, 1f, PulseScale, PulseSeconds),
        })
        {
            pulse.loopType = UIAnimation.LoopType.Reverse;
            pulse.style = UIAnimation.Style.Custom;
            pulse.animationCurve = t => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            pulse.Play();
        }
        lessonTarget.button?.OnClick.AddListener(EndLesson);
    }

    private void EndLesson()
    {
        _LessonBubble?.SetActive(false);
        if (lessonTarget is not { IsDestroyed: false } target) return;
        lessonTarget = null;
        target.button?.OnClick.RemoveListener(EndLesson);
        UIAnimation.DestroyAllAnimations(target.SceneObject);
        target.Transform.LocalScale = System.Numerics.Vector2.One;
    }
}
