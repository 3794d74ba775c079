/*
 * Wires InitializeServices to controllable fakes and records what it reports. The constructor
 * fills Services, publishes them through the static BootServices.Current, subscribes to the boot
 * events and finally creates the host with a one-scene catalogue. Tests adjust the answers, call
 * Start to boot the scene and use RunFor to move the frame clock. Calls, ContinueTimes and
 * StartedAt share that clock, so their differences are exact simulated seconds.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Services.Connectivity;
using Pello.Platform.Storage;

namespace Pello.Game.Tests.Startup.Boot;

/// <summary>
/// A boot scene with the boot component on fake services, a local connectivity checker and in-memory preferences;
/// records the progress events and the hand-over with their frame-clock times.
/// </summary>
internal sealed class BootRig : IDisposable
{
    public const string EngineServices = "EngineServices";

    private readonly CoreScope _core = new();

    public BootRig(bool online = true, IPreferences? preferences = null, bool neverAskedForNotifications = false)
    {
        Connectivity = new LocalConnectivity(startOffline: !online);
        Preferences = preferences ?? new InMemoryPreferences();
        NeverAsked = neverAskedForNotifications;
        // The fakes need the engine's clock, but the host is created last. The delegate looks the
        // host up when a fake is called, so no fake may be started before the constructor ends.
        HeadlessHost? host = null;
        Func<Engine> engine = () => host!.Engine;
        // Must run before BootServices is filled, which takes each fake's Start delegate from this
        // dictionary.
        foreach (string name in RequiredNames.Concat(BackgroundNames)) Services[name] = new FakeService(name, engine);
        // The game backend answers false at once while the network is not verified.
        Services[EngineServices].Answer = _ => Connectivity.IsVerified && EngineAnswer();
        // LocalDataAnswer is read at call time, so a test can replace it after construction and
        // before Start.
        Services["LocalData"].Answer = _ => LocalDataAnswer();

        BootServices.Current = new BootServices
        {
            Localization = Services["Localization"].Start,
            LocalData = Services["LocalData"].Start,
            ProductAnalytics = Services["ProductAnalytics"].Start,
            EngineServices = Services[EngineServices].Start,
            Attribution = Services["Attribution"].Start,
            CrashReports = Services["CrashReports"].Start,
            Facebook = Services["Facebook"].Start,
            AdManager = Services["AdManager"].Start,
            Connectivity = Connectivity,
            Preferences = Preferences,
            ShouldPromptForNotifications = () => NeverAsked,
            InitializeNotifications = () => { NotificationInits++; NeverAsked = false; },
            SetAnalyticsUserId = () => UserIdSets++,
            SetAnalyticsUserProperties = () => UserPropertySets++,
        };
        // Attached before the host exists, so no early progress report can be missed.
        InitializeServices.OnInitializationProgress += (name, p) => Progress.Add((name, p));
        InitializeServices.OnContinue += () => ContinueTimes.Add(Now);
        InitializeServices.OnAllServicesInitialized += () => AllUp++;

        var catalog = new SceneCatalog().Register("Boot", scene =>
        {
            SceneObject panel = scene.CreateObject("NotificationPrePrompt");
            // The prompt panel starts hidden; showing it is up to the boot component, which gets
            // it through att.
            panel.SetActive(false);
            var boot = scene.CreateObject("Boot").AddComponent<InitializeServices>();
            boot.att = panel;
            Boot = boot;
        });
        // Sets the local variable that the engine delegate captured as well as the property.
        host = Host = new HeadlessHost(catalog);
    }

    public static readonly string[] RequiredNames = ["Localization", "LocalData", "ProductAnalytics", EngineServices];

    public static readonly string[] BackgroundNames = ["Attribution", "CrashReports", "Facebook", "AdManager"];

    public HeadlessHost Host { get; }

    public Pello.Platform.Logging.MemoryLogSink Logs => _core.Logs;

    public InitializeServices Boot { get; private set; } = null!;

    public LocalConnectivity Connectivity { get; }

    public IPreferences Preferences { get; }

    public Dictionary<string, FakeService> Services { get; } = new();

    public Func<bool> EngineAnswer { get; set; } = () => true;

    /// <summary>The local load; by default it publishes a new profile and succeeds.</summary>
    public Func<bool> LocalDataAnswer { get; set; } = () =>
    {
        // Success includes publishing a profile. A test that replaces this answer with a plain
        // false also leaves the profile unset by the load.
        App.m_PlayerProfile = new PlayerProfile();
        return true;
    };

    /// <summary>
    /// Decides whether the boot is told to prompt for notifications. Initialising notifications
    /// clears it, so the question is answered with false from then on.
    /// </summary>
    public bool NeverAsked { get; set; }

    public int NotificationInits { get; private set; }

    public int UserIdSets { get; private set; }

    public int UserPropertySets { get; private set; }

    public int AllUp { get; private set; }

    public List<(string Name, float Progress)> Progress { get; } = new();

    public List<double> ContinueTimes { get; } = new();

    /// <summary>Frame-clock seconds at which the boot scene's objects started.</summary>
    public double StartedAt { get; private set; }

    /// <summary>
    /// Unscaled time, so a changed time scale would not distort the measured intervals.
    /// </summary>
    public double Now => Host.Engine.Time.UnscaledTotalTimeAsDouble;

    public BootRig Start()
    {
        Host.Boot();
        // Localization is the first service to start, so its first call marks the beginning of the
        // sequence. If booting has not reached it yet, the current time is used instead.
        StartedAt = Services["Localization"].Calls.FirstOrDefault(Now);
        return this;
    }

    public void RunFor(float seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        _core.Dispose();
    }
}
