using Pello.Game.Tests.Core;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Device;
using Pello.Platform.Hosting;
using Pello.Platform.Services;
using Pello.Platform.Storage;

namespace Pello.Game.Tests.Startup.Game;

/// <summary>
/// The whole game headless: the real scene catalog and composition over the local stand-ins, in a temp installation
/// folder on the host's manual clock. A second game over the same folder is the same installation started again.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly CoreScope _core = new();
    private readonly bool _ownsFolder;

    /// <param name="features">Features registered after the game's own (a made-up game).</param>
    public HeadlessGame(bool offline = false, string? folder = null, Action<FeatureRegistration>? features = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("pello-game-").FullName;
        Dirs = new DataDirectories(Folder);
        var loaded = SettingsStore.Load(Dirs);
        Settings = loaded.Settings ?? throw new InvalidOperationException(loaded.Error);
        Host = new HeadlessHost(new SceneCatalog());
        Assets = new AssetStore(AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder"), loadInBackground: false);
        Services = GameComposition.Connect(Dirs, Settings, offline, new HostBackEnds
        {
            Clock = Host.Clock,
            UrlOpener = Links,
            Device = new FakeDeviceInfo(Settings.DeviceId),
            Assets = Assets,
            Quit = () => QuitRequests++,
        });
        GameComposition.Register(Host.Engine, features);
        App.OnPlayerDataLoaded += () => PlayerDataLoads++;
        AccountConflictManager.reloadAllItems += () => Reloads++;
        InitializeServices.OnContinue += () => HandedOverAt = Now;
        LoadLanguageInitially.HubUncovered += () => HubInteractiveAt = Now;
    }

    public string Folder { get; }
    public DataDirectories Dirs { get; }
    public GameSettings Settings { get; }
    public HeadlessHost Host { get; }
    public GameStandIns Services { get; }
    public AssetStore Assets { get; }
    public RecordingLinks Links { get; } = new();
    public Pello.Platform.Logging.MemoryLogSink Logs => _core.Logs;

    public int PlayerDataLoads { get; private set; }
    /// <summary>How often the game asked the host to close.</summary>
    public int QuitRequests { get; private set; }

    /// <summary>The share sheet's dialog now open, if any.</summary>
    public ShareSheetDialog? ShareDialog => Host.FindAll<ShareSheetDialog>().FirstOrDefault();

    /// <summary>Answers the open share dialog (Share or its close cross); false when none is open.</summary>
    public bool AnswerShare(bool share)
    {
        if (ShareDialog is not { } dialog) return false;
        (share ? dialog._Share : dialog._Close)!.Click();
        Host.Step();
        return true;
    }
    public int Reloads { get; private set; }
    public double? HandedOverAt { get; private set; }
    public double? HubInteractiveAt { get; private set; }

    /// <summary>Real seconds on the frame clock since the host started.</summary>
    public double Now => Host.Engine.Time.UnscaledTotalTimeAsDouble;

    public string ActiveScene => Host.Engine.Scenes.ActiveSceneName;

    public HeadlessGame Boot()
    {
        Host.Boot();
        return this;
    }

    /// <summary>Steps frames until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30f) => Host.StepUntil(condition, seconds);

    /// <summary>Answers the pre-prompt with its button when it shows, then runs until the hub can be played.</summary>
    public bool PlayToHub(float seconds = 30f)
    {
        RunUntil(() => Host.Find("PrePromptOk") is not null || HandedOverAt is not null, 2f);
        if (Host.Find("PrePromptOk") is not null && !Host.Click("PrePromptOk")) return false;
        return RunUntil(() => HubInteractiveAt is not null, seconds);
    }

    /// <summary>
    /// As <see cref="PlayToHub"/> for a returning player: named and past the first cozy moments, so neither the new
    /// player's details popup nor the first run's moments open over the hub.
    /// </summary>
    public bool PlayToHubAs(string username, float seconds = 30f)
    {
        if (!RunUntil(() => App.m_PlayerProfile is not null, 5f)) return false;
        App.m_PlayerProfile!._User.Username = username;
        App.m_PlayerProfile._FirstFuteComplete = true;
        return PlayToHub(seconds);
    }

    /// <summary>
    /// Starts async game code on the engine's main-thread context (as a button press would), so its awaits come back
    /// inside frames; the returned task ends with it.
    /// </summary>
    public Task OnMainThread(Func<Task> start)
    {
        var done = new TaskCompletionSource();
        Host.Engine.MainThread.Post(async () =>
        {
            try
            {
                await start();
                done.TrySetResult();
            }
            catch (Exception e)
            {
                done.TrySetException(e);
            }
        });
        return done.Task;
    }

    /// <summary>Ends the game the way the desktop program does: focus lost when it had it, then quit.</summary>
    public void Quit(bool focused = true) => Host.Engine.Quit(focused);

    public void Dispose()
    {
        // Components leave their static events when their objects go; a game left standing would hear later tests.
        var engine = Host.Engine;
        foreach (var scene in engine.Scenes.LoadedScenes.Append(engine.Scenes.PersistentScene).ToList())
            foreach (var root in scene.RootObjects.ToList()) root.Destroy();
        Host.Step();
        _core.Dispose();
        if (_ownsFolder) DeleteFolder(Folder);
    }

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
