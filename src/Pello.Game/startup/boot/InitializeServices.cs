using Pello;
using Pello.Platform.Core;
using Pello.Platform.Services.Connectivity;

/// <summary>
/// The boot scene's component that brings the services up before the player leaves the title screen: four required
/// services one after another, then the background services, with retries, a limited mode when the required ones stay
/// down, and a single hand-over (<see cref="OnContinue"/>).
/// </summary>
/// <remarks>Main thread. Timed waits run on the frame clock.</remarks>
public partial class InitializeServices : Component
{
    public const int MAX_RETRIES = 2;

    /// <summary>Pause between the two attempts of one service, in seconds.</summary>
    public const float RETRY_DELAY = 0.5f;

    public const int GlobalPasses = 2;

    /// <summary>Game seconds before each global retry pass.</summary>
    public const float GlobalPassPause = 1f;

    /// <summary>Real seconds a global pass waits for one service.</summary>
    public const float GlobalPassWait = 5f;

    /// <summary>Real seconds one attempt of the first pass or a reconnection waits before it counts as failed.</summary>
    public const float AttemptTimeLimit = 30f;

    private const string Prefix = "[LoadingManager] ";

    public static event Action<string, float>? OnInitializationProgress;

    /// <summary>The hand-over to the title screen; raised at most once per run.</summary>
    public static event Action? OnContinue;

    /// <summary>Every required and every background service is up.</summary>
    public static event Action? OnAllServicesInitialized;

    public List<ServiceInitializer> requiredServices = new();

    public List<ServiceInitializer> backgroundServices = new();

    public bool hasCalledOnContinue;

    /// <summary>The notification pre-prompt panel, inactive until shown.</summary>
    public SceneObject? att;

    private bool _prePromptListening;
    private IConnectivity? _connectivity;

    /// <summary>What this component starts; <see cref="BootServices.Current"/> unless set before it starts.</summary>
    public BootServices? Services { get; set; }

    private BootServices Wiring => Services ??= BootServices.Current;

    protected override void OnEnable()
    {
        OnAllServicesInitialized += HandleAllServicesInitialized;
        _connectivity = Wiring.Connectivity;
        if (_connectivity is not null) _connectivity.StatusReported += RunBackgroundServices;
    }

    protected override void OnDisable()
    {
        OnAllServicesInitialized -= HandleAllServicesInitialized;
        if (_connectivity is not null) _connectivity.StatusReported -= RunBackgroundServices;
        _connectivity = null;
    }

    protected override void Start()
    {
        BuildServices();
        try
        {
            ShowATT();
        }
        catch (Exception e)
        {
            // The prompt is a courtesy; start-up goes on without it.
            PPLogger.Error(Prefix + "Notification pre-prompt failed: " + e.Message);
        }
        Observe(StartInitialization());
    }

    /// <summary>Up services over all required services; background services never count.</summary>
    public float CalculateProgress() =>
        requiredServices.Count == 0 ? 0f : requiredServices.Count(s => s.Initialized) / (float)requiredServices.Count;

    private void BuildServices()
    {
        BootServices w = Wiring;
        requiredServices =
        [
            new("Localization", OrFail(w.Localization, "Localization"), _ => { }),
            new(LocalDataName, OrFail(w.LocalData, LocalDataName)),
            new("ProductAnalytics", OrFail(w.ProductAnalytics, "ProductAnalytics")),
            new("EngineServices", OrFail(w.EngineServices, "EngineServices"), OnEngineServicesComplete),
        ];
        backgroundServices =
        [
            new("Attribution", OrFail(w.Attribution, "Attribution")),
            new("CrashReports", OrFail(w.CrashReports, "CrashReports")),
            new("Facebook", OrFail(w.Facebook, "Facebook")),
            new("AdManager", OrFail(w.AdManager, "AdManager")),
        ];
    }

    internal const string LocalDataName = "LocalData";

    private static Func<Task<bool>> OrFail(Func<Task<bool>>? routine, string name) =>
        routine ?? (() => throw new InvalidOperationException(name + " is not connected"));

    /// <summary>The pre-prompt before any service starts: once per installation, while the permission was never asked.</summary>
    private void ShowATT()
    {
        BootServices w = Wiring;
        bool shouldPrompt = w.ShouldPromptForNotifications();
        if (shouldPrompt && w.Preferences is { } prefs && !prefs.HasKey(NotificationPrePromptKey))
        {
            // Stored before the player answers, so closing the app on the panel never shows it again.
            prefs.SetInt(NotificationPrePromptKey, 1);
            prefs.Save();
            att?.SetActive(true);
            _prePromptListening = true;
        }
        else if (!shouldPrompt)
        {
            w.InitializeNotifications();
        }
    }

    /// <summary>The preference that records the pre-prompt was shown.</summary>
    public const string NotificationPrePromptKey = "NUP";

    /// <summary>The pre-prompt's confirm button: asks for the permission when still due and closes the panel.</summary>
    public void OnPrePromptConfirmed()
    {
        if (!_prePromptListening) return;
        _prePromptListening = false;
        if (Wiring.ShouldPromptForNotifications()) Wiring.InitializeNotifications();
        att?.SetActive(false);
    }

    private System.Collections.IEnumerator CallOnContinue()
    {
        while (att is { IsDestroyed: false, ActiveSelf: true }) yield return null;
        if (hasCalledOnContinue) yield break;
        PPLogger.Debug(Prefix + "Attempted to call OnContinue");
        hasCalledOnContinue = true;
        OnContinue?.Invoke();
    }

    private void StartContinueRoutine()
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        StartRoutine(CallOnContinue());
    }

    private void OnEngineServicesComplete(bool _)
    {
        PPLogger.Debug(Prefix + "Engine services completed");
        if (App.m_PlayerProfile is null) return;
        if (Wiring.ShouldShowForcedUpdate?.Invoke() == true) Wiring.PreloadForcedUpdatePopup?.Invoke();
        Wiring.SetAnalyticsUserId?.Invoke();
    }

    private void HandleAllServicesInitialized() => Wiring.SetAnalyticsUserProperties?.Invoke();

    private static void RaiseProgress(string name, float progress) => OnInitializationProgress?.Invoke(name, progress);

    private static void Observe(Task task) =>
        task.ContinueWith(t => PPLogger.Error(Prefix + "Unhandled start-up error: " + t.Exception!.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    /// <summary>Clears the static events (tests).</summary>
    internal static void ResetEventsForTests()
    {
        OnInitializationProgress = null;
        OnContinue = null;
        OnAllServicesInitialized = null;
    }
}
