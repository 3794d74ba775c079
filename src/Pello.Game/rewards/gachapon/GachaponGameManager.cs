using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The gachapon's service on the hub: it opens the machine, knows the six games and their templates, and opens the
/// win screen with a game's prize. It installs itself as the run's gachapon service while it lives; the statics
/// below are how the lucky box and the games reach whichever service is installed.
/// </summary>
/// <remarks>Main thread; a scene singleton of the hub.</remarks>
public partial class GachaponGameManager : SingletonComponent<GachaponGameManager>, IGachaponService
{
    /// <summary>The games in the order the machine hands them to its balls.</summary>
    public List<GachaponGameObj> gachaponGames = new();

    public TemplateSlot? _GachaponMachine;
    public TemplateSlot? _GachaponWin;

    private static readonly Dictionary<string, AssetReference> References = new();
    private bool _winOpening;

    /// <summary>The installed service: this component on the hub, a direct grant elsewhere.</summary>
    public static IGachaponService Service
    {
        get => ServiceRoot.Current.Gachapon;
        set => ServiceRoot.Current.Gachapon = value;
    }

    /// <summary>Opens the installed service's machine; the caller has emptied and counted the box.</summary>
    public static void OpenMachine() => Service.OpenMachine();

    /// <summary>True from the first call until its win screen is gone.</summary>
    public bool IsWinOpen => _winOpening || _GachaponWin?.instance is { IsDestroyed: false };

    protected override void Awake()
    {
        base.Awake();
        Service = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ServiceRoot.Current.Gachapon, this)) Service = new NoMachine();
    }

    bool IGachaponService.PassedFute() => PassedFute();

    void IGachaponService.OpenMachine() => OpenMachineAsync().Forget(this);

    Structs.Prize IGachaponService.GetMultiPrize(IReadOnlyDictionary<Type, int> weights, int amountOfPrizes) => GetMultiPrize(weights, amountOfPrizes);

    public GachaponGameObj? GetGachaponGame(Enums.GachaponGames type) => gachaponGames.Find(g => g.Type == type);

    /// <summary>Forgets the template references, which hold their loads in the run's asset store.</summary>
    public static void ResetStatics() => References.Clear();

    /// <summary>The one reference a template key is loaded and released through.</summary>
    public static AssetReference TemplateReference(string key)
    {
        if (!References.TryGetValue(key, out AssetReference? reference)) References[key] = reference = new AssetReference(key);
        return reference;
    }

    /// <summary>
    /// Opens the win screen with the prize, then runs onComplete (the game's own ending). A call while a win screen
    /// is on its way or shown does nothing. A screen that cannot be made grants the prize here and returns to the map.
    /// </summary>
    public void OpenGachaWin(Structs.Prize prize, Action? onComplete) => OpenGachaWinAsync(prize, onComplete).Forget(this);

    private async Task OpenGachaWinAsync(Structs.Prize prize, Action? onComplete)
    {
        if (ReferenceHolder.Instance?._GameState == Enums.GameState.GachaponWin || IsWinOpen) return;
        _winOpening = true;
        bool shown = false, completed = false;
        SceneObject? made = null;
        try
        {
            if (_GachaponWin is { } slot)
                made = await slot.CreateInstanceStatePreFadeCallback(Enums.GameState.GachaponWin, instance =>
                {
                    instance.SetAsFirstSibling();
                    if (instance.GetComponent<GachaWin>() is not { } win) return;
                    win.Open(prize);
                    shown = true;
                    completed = true;
                    onComplete?.Invoke();
                }, showFade: true);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            LogErrorToCrashReports("The gacha win screen could not be made: " + e);
        }
        finally
        {
            _winOpening = false;
        }
        if (!shown)
        {
            if (made is { IsDestroyed: false }) made.Destroy();
            PPLogger.Error("[Gachapon] No win screen: the prize is granted without it.");
            GrantWithoutScreen(prize, completed ? null : onComplete);
            return;
        }
        // Over the level-complete screen the box was opened from, the map stays as it is: the player goes back to that
        // screen, and a map hidden here would have the hub's fall-back to the map close it when this screen goes.
        if (ReferenceHolder.Instance is { } registry && registry._LevelCompletePopupObj is not { IsDestroyed: false, ActiveInHierarchy: true })
            registry._Map?.SetActive(false);
    }

    /// <summary>
    /// A game's end: the win screen opens with its prize, and the game fades out, goes and gives back its template.
    /// Without the hub's service the prize is granted at once.
    /// </summary>
    public static void FinishGame(Component game, Enums.GachaponGames type, Structs.Prize prize)
    {
        void End()
        {
            if (game.IsDestroyed) return;
            game.SceneObject.GetOrAddComponent<Pello.Platform.UI.CanvasGroup>().FadeOutCanvasGroup(0.25f,
                () => UIController.ReleaseAsset(TemplateReference(Instance?.GetGachaponGame(type)?.Template ?? GachaponCatalog.TemplateOf(type))));
        }
        if (Instance is { } manager) manager.OpenGachaWin(prize, End);
        else GrantWithoutScreen(prize, End);
    }

    /// <summary>What a win screen would have done, at once: grant, save locally, end the game, back to the map.</summary>
    public static void GrantWithoutScreen(Structs.Prize prize, Action? onComplete)
    {
        GiftboxGrant.Grant(prize);
        App.inst?.SaveAllData(locallyOnly: true);
        onComplete?.Invoke();
        UIController.GotoDecorationScene();
    }

    private async Task OpenMachineAsync()
    {
        SceneObject? machine = _GachaponMachine is { } slot ? await slot.CreateInstanceState(Enums.GameState.Gachapon, showFade: true) : null;
        if (machine is not null) return;
        // The opening is counted already: without its machine the player still gets the opening's prize.
        PPLogger.Error("[Gachapon] The machine could not be made; the opening's prize goes straight to the win screen.");
        OpenGachaWin(PrizeFor(Enums.GachaponGames.LuckyBox), null);
    }

    /// <summary>The service where the hub is not loaded: an opening's prize is granted at once.</summary>
    public sealed class NoMachine : IGachaponService
    {
        public bool PassedFute() => GachaponGameManager.PassedFute();

        public void OpenMachine() => GrantWithoutScreen(PrizeFor(Enums.GachaponGames.LuckyBox), null);

        public Structs.Prize GetMultiPrize(IReadOnlyDictionary<Type, int> weights, int amountOfPrizes) =>
            GachaponGameManager.GetMultiPrize(weights, amountOfPrizes);
    }
}
