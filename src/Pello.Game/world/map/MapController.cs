using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// The hub map's controller. Each time the map comes back it decides what the map shows, then a moment later runs
/// the on-open steps (badges, the update prompt, referral rewards, the daily gift or a promotion) and one pass of its
/// queues: at most one building reveal or one queued action per pass, so reveals and popups never pile up.
/// </summary>
/// <remarks>Main thread; a scene singleton on the hub's map object.</remarks>
public partial class MapController : SingletonComponent<MapController>
{
    public delegate void Status();

    /// <summary>Raised after another screen closes: one queue pass, and the buildings re-check their locks.</summary>
    public static event Status? CheckButtonStatus;

    /// <summary>Raised after purchases that can change a badge.</summary>
    public static event Status? CheckBadges;

    public SceneObject? _NavigationBadge, _NavigationParent, _SpecialOffers, _SongInfo, _PlayHand, _BurgerHand, _PlayGames;

    /// <summary>The world the map shows: on while the map is, off while a game or full screen covers it.</summary>
    public SceneObject? _World;

    public Button? _ActivitySign;

    /// <summary>The map's speech bubble and its balloons.</summary>
    public MapSpeech? _MapSpeech;

    public MapBalloons? _Balloons;

    /// <summary>Where a world theme's title banner is made (the hub's home page).</summary>
    public SceneObject? _TitleParent;

    /// <summary>The map's reveal and action queues.</summary>
    public MapQueues Queues { get; } = new();

    public bool InMapTutorial
    {
        get => Queues.InMapTutorial;
        set => Queues.InMapTutorial = value;
    }

    /// <summary>How many times the activities tutorial was started.</summary>
    public int TutorialStarts { get; private set; }

    /// <summary>How many times the current world scene's title was checked.</summary>
    public int SceneTitleChecks { get; private set; }

    /// <summary>Where the main camera stands while a player without a name sets up.</summary>
    public static readonly System.Numerics.Vector3 NewUserCameraPosition = new(0f, 0f, -13f);

    private Task? _delayed;
    private int _openCount;

    public static void RaiseCheckButtonStatus() => CheckButtonStatus?.Invoke();

    public static void RaiseCheckBadges() => CheckBadges?.Invoke();

    protected override void Awake()
    {
        base.Awake();
        DecorationSceneUnlocker.AddNewlyUnlocked = t => AddNewlyUnlocked(t);
        DecorationSceneUnlocker.CloseMainUI = () => ReferenceHolder.Instance?.CloseMainUI();
        DecorationSceneUnlocker.PauseActivityQueue = ActivityProgressManager.PauseQueue;
        var registry = ReferenceHolder.Instance;
        var holder = AddressableReferenceHolder.Instance;
        if (App.m_PlayerProfile?._User is { } user && user.IsSet())
        {
            if (holder is not null) holder._NewUserDetails = null;
        }
        else
        {
            // A new player meets the world from its middle, wherever the camera was left.
            if (Engine.MainCamera is { } camera) camera.Transform.Position = NewUserCameraPosition;
            if (holder?._NewUserDetails is { } details && registry is not null)
                registry.OpenPopupByTemplate(details, true, 0.8f, ReferenceHolder.DefaultScaler, null);
        }
        registry?.OpenMainUI();
    }

    protected override void OnEnable()
    {
        CheckButtonStatus -= RunUnlocks;
        CheckButtonStatus += RunUnlocks;
        CheckBadges -= RunBadges;
        CheckBadges += RunBadges;
        _World?.SetActive(true);
        BackgroundHolder.Instance?._LockedScreen?.FollowMap(true);
        Drovi.Touch.DroviDragCamera.Instance?.IgnoreStartedOverUI(false);
        Open();
    }

    protected override void OnDisable()
    {
        _openCount++; // a pending delayed start belongs to the visit that just ended
        CheckButtonStatus -= RunUnlocks;
        CheckBadges -= RunBadges;
        _World?.SetActive(false);
        BackgroundHolder.Instance?._LockedScreen?.FollowMap(false);
    }

    /// <summary>Runs one queued action when no reveal waits; an action already queued under the key is ignored.</summary>
    public void EnqueueFunction(Action action, string actionKey) => Queues.EnqueueFunction(action, actionKey);

    public void AddNewlyUnlocked(MapTutorials tutorial) => Queues.AddNewlyUnlocked(tutorial);

    public void ProcessFunctionQueue() => Queues.ProcessFunctionQueue();

    /// <summary>The casual games' first entry in the selector.</summary>
    public void GotoGameSection(bool snap)
    {
        if (ReferenceHolder.Instance is { } registry)
            StartRoutine(registry.OpenGameSelector(Enums.GameCategories.CasualGames, Enums.MainGames.VodadazOzada_Vire, 0, null, false));
    }

    public void UnlockWorldScene(List<Enums.WorldScene> scenes)
    {
        if (ReferenceHolder.Instance is { } registry) registry.ShowNewTheme(scenes);
        else PPLogger.Log("[MapController] New world themes: " + string.Join(", ", scenes));
    }

    public void CameraStatus(bool on)
    {
        if (Drovi.Touch.DroviDragCamera.Instance is { } camera) camera.Enabled = on;
    }

    public void EnableBuildingButtons() => SetBuildingButtons(true);

    public void DisableBuildingButtons() => SetBuildingButtons(false);

    public void SetFlow(string ev) =>
        Services.Analytics.Analytics.LogEventWithParams("tap_next_step", new Dictionary<string, object?> { ["flow"] = ev });

    // The games building's hand belongs to the shown world scene, which is rebuilt when the theme changes.
    private SceneObject? PlayHand => _PlayHand is { IsDestroyed: false } ? _PlayHand
        : _PlayHand = Building(Enums.MapLocations.GameSelector)?.SceneObject.FindChild(MapBoba.PlayHandName);

    /// <summary>The building standing for a place, on the shown world scene.</summary>
    public MapBuilding? Building(Enums.MapLocations location) =>
        (_World ?? SceneObject).GetComponentsInChildren<MapBuilding>(true).FirstOrDefault(b => b._Location == location);

    private void SetBuildingButtons(bool on)
    {
        foreach (var b in (_World ?? SceneObject).GetComponentsInChildren<MapBuilding>(true))
            if (b._Location is { } place && place != Enums.MapLocations.Cozy) b.ButtonEnabled = on;
    }
}
