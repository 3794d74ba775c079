using Pello;

/// <summary>
/// Queues a theme as soon as the star balance covers its cost, and unlocks the queued themes, spending the stars, when
/// the map opens. Kitchen is never queued. The queue lives in memory only; it is rebuilt from the balance at creation.
/// </summary>
/// <remarks>Main thread; a hub-scene singleton.</remarks>
public class DecorationSceneUnlocker : SingletonComponent<DecorationSceneUnlocker>
{
    private readonly List<PendingSceneUnlock> _pendingUnlocks = new();

    // Whether a check has run against a filled catalogue and a profile. The hub fills the catalogue a frame after
    // this object is made, so the creation's check may find nothing to compare; the map's first unlock run makes up
    // for it, or a stored balance would never queue anything until the next star gain.
    private bool _checkedOnce;

    /// <summary>What unlocking Greenhouse also asks of the map: reveal the world-theme building once the navigation
    /// panel is open. The map controller fills it in; unset, the reveal is not queued.</summary>
    public static Action<MapTutorials>? AddNewlyUnlocked { get; set; }

    /// <summary>Unlocking Greenhouse hides the main interface and pauses the activity popups until the reveal; the hub
    /// fills these in.</summary>
    public static Action? PauseActivityQueue { get; set; }

    public static Action? CloseMainUI { get; set; }

    public DecorationSceneManager? Catalogue { get; set; }

    private DecorationSceneManager? Manager => Catalogue ?? DecorationSceneManager.Instance;

    protected override void Awake()
    {
        base.Awake();
        CheckZoneStatus(Enums.Currency.STARS, false);
    }

    protected override void OnEnable() => EconomyFunctionsLocal.CurrencyAdded += CheckZoneStatus;

    protected override void OnDisable() => EconomyFunctionsLocal.CurrencyAdded -= CheckZoneStatus;

    public IReadOnlyList<PendingSceneUnlock> GetPendingUnlocks() => _pendingUnlocks;

    /// <summary>Queues every locked theme (up to Treehouse) whose own cost the balance covers.</summary>
    public void CheckZoneStatus(Enums.Currency currency, bool shouldUpdateUI)
    {
        if (currency != Enums.Currency.STARS || Manager is not { } manager || App.m_PlayerProfile is null) return;
        if (manager.decorationScenes.Count == 0) return;
        _checkedOnce = true;
        int stars = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);
        foreach (var record in manager.GetAllNotUnlockedScenesToParameter(Enums.WorldScene.Treehouse))
        {
            if (stars < record.starCost || ProfileFunctions.IsWorldSceneUnlocked(record.scene)) continue;
            if (_pendingUnlocks.Any(p => p.Scene == record.scene)) continue;
            _pendingUnlocks.Add(new PendingSceneUnlock(record.scene, record.starCost));
        }
    }

    /// <summary>Unlocks the queued themes the balance still covers, in queue order, re-reading it before each.</summary>
    public List<Enums.WorldScene> ProcessPendingUnlocks()
    {
        var unlocked = new List<Enums.WorldScene>();
        if (App.m_PlayerProfile is null) return unlocked;
        if (!_checkedOnce) CheckZoneStatus(Enums.Currency.STARS, false);
        foreach (var pending in _pendingUnlocks.ToList())
        {
            if (EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS) < pending.StarCost) continue;
            EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.STARS, pending.StarCost, true);
            ProfileFunctions.UnlockWorldScene(pending.Scene, false);
            if (pending.Scene == Enums.WorldScene.Greenhouse)
            {
                PauseActivityQueue?.Invoke();
                CloseMainUI?.Invoke();
                AddNewlyUnlocked?.Invoke(new MapTutorials(Enums.MapLocations.Map, Enums.TutorialType.NeedsNavigation));
            }
            unlocked.Add(pending.Scene);
            _pendingUnlocks.Remove(pending);
        }
        return unlocked;
    }

    internal static void ResetForTests()
    {
        AddNewlyUnlocked = null;
        PauseActivityQueue = null;
        CloseMainUI = null;
    }
}
