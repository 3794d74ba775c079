using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello;

/// <summary>
/// The daily-phrase panel: shows what <see cref="PhrasePuzzle"/> and <see cref="PhraseHints"/> report and feeds
/// them the player's keys and taps. The rules live in the models; this class only builds and animates.
/// </summary>
/// <remarks>Main thread; lives as long as the panel inside the word scene.</remarks>
public partial class DailyPhrase : Component
{
    public Button[] _Letters = [];
    public SceneObject[] _Petals = [];
    public RectTransform? _PhraseContainer, _CompletePhraseContainer;
    public Text? _Definition, _WinDefinition, _LoseDescription;
    public SceneObject? _CostHint, _RV, _MultiCostHint, _BullseyeCostHint, _ContinueRV;
    public DailyPhraseAnimation? _CompletePhrasePopup, _DailyPhraseLost;
    public SceneObject? _Overlayer, _BullseyeOverlayer, _DailyPhraseFade, _Tutorial, _MainPanel, _SideButtons, _HintParent;
    public SceneObject? _MouthHappy, _MouthSad, _Rainbow, _Drops, _Sparkle, _LessonTag;
    public Button? _NextButton, _ContinueButton, _HomeButton, _LessonPlay;

    private readonly List<Image> tiles = new();
    private bool subscribed;

    public PhrasePuzzle? Puzzle { get; private set; }
    public PhraseHints? Hints { get; private set; }

    /// <summary>The tile images of the puzzle, in phrase order.</summary>
    public IReadOnlyList<Image> Tiles => tiles;

    protected override void Start() => Open().Forget(this);

    private async Task Open()
    {
        string? table = await GameContent.LoadText(this, CSVReader.PhraseTableKey);
        if (IsDestroyed) return;
        Puzzle = new PhrasePuzzle(table);
        Hints = new PhraseHints(Puzzle);
        Puzzle.TilesRevealed += Reveal;
        Puzzle.KeyUsed += HideKey;
        Puzzle.PetalFell += n => _Petals[n].GetComponentInChildren<LeafFall>()?.Fall();
        Puzzle.PhraseWon += () => Win().Forget(this);
        Puzzle.PhraseLost += () => Lose().Forget(this);
        Puzzle.LivesRestored += LivesRestored;
        Hints.SelectingChanged += SelectingChanged;
        Wire();
        // Loaded ahead, so a loss can offer the continue and the ad hint can play at once.
        Services.Ads.AdManager.PreloadRewardAd();
        // The top bar's dictionary lists phrases while the daily phrase is played.
        if (Engine.Current?.FindObjectByType<WordGameController>() is { } host) host.dictionaryTemplate = new AssetReference(PhraseDictionaryTemplate.Key);
        StartCurrentPhrase();
    }

    private void Wire()
    {
        foreach (Button key in _Letters)
        {
            string letter = key.SceneObject.Name;
            key.OnClick.AddListener(() => Puzzle?.CheckLetter(letter));
        }
        Click(_CostHint, () => Judge(Hints!.HintCost()));
        Click(_RV, () => WatchAd(_RV, "REWARDED_DAILYPHRASE_Hint", () => { Hints!.HintAd(); Judge(HintOutcome.Revealed); }));
        Click(_MultiCostHint, () => Judge(Hints!.MultiHintCost()));
        Click(_BullseyeCostHint, () => Judge(Hints!.TogglePlayerSelectingHint(PhraseHints.PaidMode)));
        Click(_BullseyeOverlayer, () => Hints!.EndPlayerSelectingHint());
        _NextButton?.OnClick.AddListener(Next);
        _ContinueButton?.OnClick.AddListener(() => WatchAd(_ContinueRV, "REWARDED_DAILYPHRASE_RETRY", () => Puzzle!.GiveLivesBack()));
        _HomeButton?.OnClick.AddListener(GoHome);
        _LessonPlay?.OnClick.AddListener(PlayLesson);
    }

    /// <summary>Prepares the current level: the lesson on level 0, else the puzzle; from the level-complete screen too.</summary>
    public void StartCurrentPhrase()
    {
        if (Puzzle is null) return;
        ShowLevelTitle();
        if (!subscribed) EconomyFunctionsLocal.CurrencyChanged += OnCurrencyChanged;
        subscribed = true;
        _MainPanel?.SetActive(true);
        PuzzleStart start = Puzzle.StartCurrentPhrase();
        switch (start)
        {
            case PuzzleStart.Lesson:
                _Sparkle?.SetActive(false);
                _Drops?.SetActive(false);
                _Tutorial?.SetActive(true);
                TopBar(settings: false, dictionary: false, back: true);
                break;
            case PuzzleStart.NoPhrase:
                UIController.LoadMapGameSelector();
                return;
            default:
                ShowPuzzle().Forget(this);
                break;
        }
        UpdateHintButtons();
    }

    /// <summary>The lesson panel's play button: the lesson goes and the first phrase is set up.</summary>
    public void PlayLesson()
    {
        if (Puzzle is null) return;
        _Tutorial?.SetActive(false);
        if (Puzzle.Setup()) ShowPuzzle().Forget(this);
    }

    public void SaveProgress() => Puzzle?.SaveProgress();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveProgress();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveProgress();
    }

    protected override void OnDestroy()
    {
        if (subscribed) EconomyFunctionsLocal.CurrencyChanged -= OnCurrencyChanged;
        subscribed = false;
        Puzzle?.Release();
    }

    private void OnCurrencyChanged(Enums.Currency currency, bool update) => UpdateHintButtons();

    // The reward arrives once the ad has paid; a dismissal does nothing.
    private static void WatchAd(SceneObject? button, string placement, Action reward) =>
        button?.GetComponent<AdRewardButton>()?.HandleRewardAd(placement, _ => reward(), null);

    private static void Click(SceneObject? target, Action action)
    {
        if (target?.GetComponent<Button>() is { } button) button.OnClick.AddListener(() => action());
    }

    private static void Judge(HintOutcome outcome)
    {
        if (outcome == HintOutcome.NeedsClovers) Sound(Enums.SoundEffects.WordInvalid);
        else if (outcome == HintOutcome.Revealed) Sound(Enums.SoundEffects.HintUsed);
    }

    private static void Sound(Enums.SoundEffects effect) => MusicController.Instance?.PlaySoundEffect(effect);
}
