using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Device;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;
using Pello.Platform.Services;
using Pello.Platform.Storage;

namespace Pello.Desktop.Tests;

/// <summary>
/// The whole game in a real window, played by a script: the game's composition over a data folder of its own, the
/// Raylib renderer drawing every frame, and input scripted at the engine's input seam (see README.md). Steps are fixed
/// 1/60 s frames on a manual clock, so a run is the same every time. Main thread only; one at a time in a process
/// (window tests run in the <see cref="WindowWorkers"/>).
/// </summary>
public sealed class PlayWindow : IDisposable
{
    private readonly RaylibWindow _window;
    private readonly RaylibRenderer _renderer;
    private readonly WindowScreen _screen;
    private readonly bool _ownsFolder;

    /// <param name="display">The test's X display.</param>
    /// <param name="dataFolder">The installation's data folder; null makes a fresh one, deleted afterwards.</param>
    /// <param name="startUtc">Where the game's clock starts; the host's default when null.</param>
    public PlayWindow(XvfbDisplay display, string? dataFolder = null, int width = 1280, int height = 720,
        bool offline = false, DateTime? startUtc = null)
    {
        TestDisplay.Use(display.Display ?? throw new InvalidOperationException("no X display"));
        GameStatics.Reset();
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pello-play-").FullName;
        var dirs = new DataDirectories(DataFolder);
        var loaded = SettingsStore.Load(dirs);
        var settings = loaded.Settings ?? throw new InvalidOperationException(loaded.Error);
        var assetRoot = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder next to the tests");
        var assets = new AssetStore(assetRoot, loadInBackground: false);

        _window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 0 });
        _renderer = new RaylibRenderer(GameRunner.SvgReader(assets));
        _screen = new WindowScreen(_renderer);
        try
        {
            // The same wiring as the program's, on the host's manual clock and without a browser.
            Host = new HeadlessHost(new SceneCatalog(), startUtc: startUtc, display: _screen);
            Services = GameComposition.Connect(dirs, settings, offline, new HostBackEnds
            {
                Clock = Host.Clock,
                UrlOpener = Links,
                Device = new DesktopDeviceInfo(settings.DeviceId),
                Assets = assets,
                Clipboard = new RaylibClipboard(),
                TextMeasurer = _renderer.TextMeasurer,
                Capture = new ScreenGrabber(new RaylibScreenCapture(_renderer), drawsAfterStep: true),
            });
            _screen.AfterDraw = () => ServiceRoot.Current.ScreenGrabber.RunPending();
            GameComposition.Register(Host.Engine);
            LoadLanguageInitially.HubUncovered += OnHubUncovered;
        }
        catch
        {
            _renderer.Dispose();
            _window.Dispose();
            throw;
        }
    }

    /// <summary>The engine's host: Step, StepUntil, Click and Drag at named objects or points, PressKey, Input.Type, Find, DumpUi.</summary>
    public HeadlessHost Host { get; }

    public GameStandIns Services { get; }

    public string DataFolder { get; }

    /// <summary>Links the game asked to open.</summary>
    public OpenedLinks Links { get; } = new();

    /// <summary>
    /// Whether each frame is drawn in the window as it is stepped (on by default). Off, frames are stepped and
    /// recorded but not drawn, several times faster under Xvfb: for waits nobody looks at. <see cref="Screenshot"/>
    /// draws the last frame either way.
    /// </summary>
    public bool DrawFrames
    {
        get => _screen.Drawing;
        set => _screen.Drawing = value;
    }

    /// <summary>True once the hub can be played (the title screen has faded away).</summary>
    public bool HubReached { get; private set; }

    /// <summary>Loads the title screen, as a launch does.</summary>
    public PlayWindow Boot()
    {
        Host.Boot();
        return this;
    }

    /// <summary>
    /// Makes the loaded player a returning one: named and past the first cozy moments, so neither the new player's
    /// details popup nor the first run's moments open over the hub. Call it once the profile is loaded.
    /// </summary>
    public void Returning(string username)
    {
        PlayerProfile profile = App.m_PlayerProfile ?? throw new InvalidOperationException("no profile loaded yet");
        profile._User.Username = username;
        profile._FirstFuteComplete = true;
    }

    /// <summary>
    /// From the notification prompt to the hub as a returning player (no details popup, no first-run moments), with
    /// frame drawing off for speed; fails the test when the hub is not reached.
    /// </summary>
    public void ReturningToHub(string username)
    {
        Assert.True(Host.StepUntil(() => Host.Find("PrePromptOk") is not null, 5f), "no notification prompt:\n" + Host.DumpUi());
        Returning(username);
        Assert.True(Host.Click("PrePromptOk"));
        DrawFrames = false;
        Assert.True(Host.StepUntil(() => HubReached, 20f), "the hub was not reached:\n" + Host.DumpUi());
    }

    /// <summary>
    /// <see cref="ReturningToHub"/>, then the profile check a named player's launch makes, after which the hub's main
    /// interface (bottom bar, balances) shows; fails the test when it does not.
    /// </summary>
    public void ReturningToMainInterface(string username)
    {
        ReturningToHub(username);
        var named = new PlayerProfile { _FirstFuteComplete = true };
        named._User.Username = username;
        _ = AccountConflictManager.CompareProfileAsync(named.Serialize().ToJsonString(), null);
        Assert.True(Host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), "the main interface never showed");
    }

    /// <summary>Saves the last frame drawn as PNG at <paramref name="path"/> (folders made as needed); false when it could not be written.</summary>
    public bool Screenshot(string path) => _screen.Save(Host.Renderer.LastFrame, path);

    /// <summary>Ends the game the way the desktop program does: focus lost when it had it, then quit.</summary>
    public void Quit(bool focused = true) => Host.Engine.Quit(focused);

    private void OnHubUncovered() => HubReached = true;

    public void Dispose()
    {
        LoadLanguageInitially.HubUncovered -= OnHubUncovered;
        // Components leave their static events when their objects go; a game left standing would hear later tests.
        var scenes = Host.Engine.Scenes;
        foreach (var scene in scenes.LoadedScenes.Append(scenes.PersistentScene).ToList())
            foreach (var root in scene.RootObjects.ToList()) root.Destroy();
        Host.Step();
        GameStatics.Reset();
        _renderer.Dispose();
        _window.Dispose();
        if (_ownsFolder)
        {
            try { Directory.Delete(DataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
