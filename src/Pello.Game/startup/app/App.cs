using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// The application object: one component in the boot scene that survives every scene load. It owns every save:
/// <see cref="SaveAllData"/> is the one way in, and it saves on its own every 30 s of game time, 1 s of real time after
/// any currency change, locally when the window loses focus, and locally when the game quits.
/// </summary>
/// <remarks>Main thread. Nothing is written before the player is logged in, in the boot scene, or without a save registry.</remarks>
public partial class App : Component
{
    /// <summary>Seconds of game time between timed saves.</summary>
    public const float SaveInterval = 30f;

    /// <summary>Game seconds that must pass after a cloud save attempt before the next one may start.</summary>
    public const float CloudInterval = 5f;

    /// <summary>Real seconds between a currency change and its save.</summary>
    public const float CurrencySaveDelay = 1f;

    /// <summary>The one application object; set when it wakes.</summary>
    public static App? inst;

    /// <summary>Game seconds left until the next timed save.</summary>
    public float saveTime = SaveInterval;

    /// <summary>Game seconds since the last cloud save attempt.</summary>
    public float lastSavedOnline;

    // The frame of the last focus-lost save, so that closing the window (focus lost, then quit) saves only once.
    private int focusSaveFrame = -1;

    protected override void Awake()
    {
        inst = this;
        SceneObject.Root.DontDestroyOnLoad();
        SetScreenDetails();
        PlayerLevels._PlayerLevelsData = string.Empty;
    }

    protected override void Start()
    {
        // The camera may wake after this object in the boot scene.
        if (Config.Screen.worldXLeft == 0f && Config.Screen.worldXRight == 0f) SetScreenDetails();
    }

    protected override void OnEnable()
    {
        UserDelegates.UsernameUpdated += UpdateUsername;
        UserDelegates.UsernameUpdated += SetupCrashReportKeys;
        LocalizationManager.Instance.OnLanguageChanged += SetupCrashReportKeys;
        UserDelegates.UsernameSet += CreateUserAccount;
        EconomyFunctionsLocal.CurrencyChanged += CurrencySave;
    }

    protected override void OnDisable()
    {
        EconomyFunctionsLocal.CurrencyChanged -= CurrencySave;
        UserDelegates.UsernameUpdated -= UpdateUsername;
        UserDelegates.UsernameUpdated -= SetupCrashReportKeys;
        LocalizationManager.Instance.OnLanguageChanged -= SetupCrashReportKeys;
        UserDelegates.UsernameSet -= CreateUserAccount;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        saveTime -= dt;
        lastSavedOnline += dt;
        if (saveTime < 0f) SaveAllData(false, false);
    }

    /// <summary>Schedules a save 1 s of real time later; each change schedules its own.</summary>
    public void CurrencySave(Enums.Currency currency, bool shouldUpdateUI)
    {
        Tween.DelayedCall(CurrencySaveDelay, () => SaveAllData(false, false), ignoreTimeScale: true).SetLink(this);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) return;
        SaveAllData(true, true);
        focusSaveFrame = Time.FrameCount;
    }

    /// <summary>On the desktop, closing the window is quitting: save locally unless the focus loss just did.</summary>
    protected override void OnApplicationQuit()
    {
        if (focusSaveFrame == Time.FrameCount) return;
        SaveAllData(true, true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        AppServices.ReleaseUnusedAssets?.Invoke();
        GC.Collect();
    }

    /// <summary>A listener of user-name updates that has nothing to do.</summary>
    public void UpdateUsername() { }
}
