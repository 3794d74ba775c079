using Pello.Game.Tests.Profile;
using Pello.Platform.Core;
using Pello.Platform.Device;
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Startup;

/// <summary>
/// A headless game with the application object in a boot scene (with a camera) and an empty hub scene, a recording
/// local store, a counting cloud, a signed-in backend and a verified connection. Everything is put back afterwards.
/// </summary>
internal sealed class AppHarness : IDisposable
{
    public const string BootScene = "Boot";
    public const string HubScene = "Hub";

    private readonly ProfileScope _scope = new();

    public AppHarness(ISaveStore? store = null)
    {
        var catalog = new SceneCatalog()
            .Register(BootScene, s =>
            {
                s.CreateObject("Main Camera").AddComponent<Camera>();
                s.CreateObject("App").AddComponent<App>();
            })
            .Register(HubScene, s => s.CreateObject("Hub"));
        Host = new HeadlessHost(catalog);
        Store = new RecordingSaveStore(() => (Host.Engine.Time.TotalTimeAsDouble, Host.Engine.Time.UnscaledTotalTimeAsDouble));
        AppServices.LocalStore = store ?? Store;
        AppServices.CloudSave = docs =>
        {
            CloudWrites.Add(docs.ToDictionary(p => p.Key, p => p.Value));
            return Task.CompletedTask;
        };
        AppServices.Backend = Backend;
        AppServices.HasVerifiedConnection = () => Online;
        CrashReporting.Reporter = Crash;
        PlatformServices.Device = Device;
        Host.Boot();
        AppCreatedAt = Host.Engine.Time.TotalTimeAsDouble;
    }

    public HeadlessHost Host { get; }

    public App App => App.inst ?? throw new InvalidOperationException("no application object");

    public RecordingSaveStore Store { get; }

    public List<Dictionary<string, string>> CloudWrites { get; } = new();

    public FakeBackend Backend { get; } = new();

    public Services.ScriptedCrashReporter Crash { get; } = new();

    public FakeDeviceInfo Device { get; } = new("device-7");

    public bool Online { get; set; } = true;

    public double AppCreatedAt { get; }

    public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;

    public double GameTime => Host.Engine.Time.TotalTimeAsDouble;

    /// <summary>What the boot does before the hub: a loaded profile and a finished sign-in.</summary>
    public void LogIn()
    {
        App.m_PlayerProfile ??= new PlayerProfile();
        App.m_PlayerLocalProfile ??= new PlayerLocalProfile();
        App.isLoggedIn = true;
    }

    /// <summary>The hub becomes the active scene with its save registry.</summary>
    public void EnterHub(bool withRegistry = true)
    {
        if (withRegistry) WGK.SaveManager.Instance = new WGK.SaveManager();
        Host.LoadScene(HubScene);
    }

    public void Dispose()
    {
        // The object outlives the test's engine; its static subscriptions must not.
        if (App.inst is { } app) app.Enabled = false;
        _scope.Dispose();
    }
}
