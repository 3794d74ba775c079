using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Device;
using Pello.Platform.Input;
using Pello.Platform.Services;
using Pello.Platform.Storage;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>
/// The real game in a real window: the title hands over to the hub behind the animated cover, and once the player is
/// known the hub's main interface shows over the garden, at 16:9 and at 4:3.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HubWindowTests : IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-hub-window-").FullName;

    public HubWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void The_boot_hands_over_to_the_hub_behind_the_cover_and_the_main_interface_shows()
    {
        TestDisplay.Use(_display.Display!);
        string root = AssetRoot.Locate()!;
        SpriteMetrics.UseFolder(root);
        var dirs = new DataDirectories(Path.Combine(_dir, "data"));
        GameSettings settings = SettingsStore.Load(dirs).Settings!;
        var assets = new AssetStore(root, loadInBackground: false);
        bool uncovered = false;
        LoadLanguageInitially.HubUncovered += () => uncovered = true;
        using (var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 }))
        using (var renderer = new RaylibRenderer(GameRunner.SvgReader(assets)))
        {
            UiSetup.Configure(root, renderer.TextMeasurer);
            var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc)),
                GameComposition.BuildCatalog());
            GameStandIns services = GameComposition.Connect(dirs, settings, true, engine.Clock, new RecordingOpener(),
                new FakeDeviceInfo(settings.DeviceId), assets);
            services.Preferences.SetInt(InitializeServices.NotificationPrePromptKey, 1); // the pre-prompt was answered before
            engine.Scenes.LoadSceneAsync(BootSceneBuilder.SceneName);

            bool coverShot = false;
            Frames(engine, 1200, () =>
            {
                if (!coverShot && TransitionController.Instance?._Fade is { Alpha: >= 0.99f } cover && cover.SceneObject.ActiveInHierarchy)
                    coverShot = Shot("cover");
                return uncovered;
            });
            Assert.True(coverShot, "the cover never came up");
            Assert.True(uncovered, "the hub never uncovered");
            Assert.Equal(Config.Scenes.menuScene, engine.Scenes.ActiveSceneName);

            // A returning player with a name: the reload after the merge shows the main interface.
            App.m_PlayerProfile!._User.Username = "Mo";
            var named = new PlayerProfile();
            named._User.Username = "Mo";
            engine.MainThread.Post(() => _ = AccountConflictManager.CompareProfileAsync(named.Serialize().ToJsonString(), null));
            Frames(engine, 90, () => false);
            Assert.True(ReferenceHolder.Instance!.MainUIShown);
            Frames(engine, 1, () => Shot("hub_16x9"));

            Raylib.SetWindowSize(960, 720);
            Frames(engine, 30, () => false);
            Frames(engine, 1, () => Shot("hub_4x3"));
        }

        using var coverImage = SKBitmap.Decode(ShotPath("cover"));
        Assert.True(Count(coverImage, 0, 720, 0, 1280, new SKColor(0xFF, 0xF6, 0xE5), 30) > 200_000, "the cover is not the paper screen");
        using var hub = SKBitmap.Decode(ShotPath("hub_16x9"));
        Assert.True(Count(hub, 560, 720, 480, 800, new SKColor(0xFF, 0x9F, 0x68), 30) > 3000, "no play button at the bottom");
        Assert.True(Count(hub, 0, 110, 0, 640, new SKColor(0xFF, 0xF6, 0xE5), 20) > 8000, "no balances along the top");
        Assert.True(Count(hub, 200, 560, 0, 1280, new SKColor(0x9E, 0xD2, 0x7E), 30) > 20000, "no garden");
        using var square = SKBitmap.Decode(ShotPath("hub_4x3"));
        Assert.Equal((960, 720), (square.Width, square.Height));
        Assert.True(Count(square, 560, 720, 300, 660, new SKColor(0xFF, 0x9F, 0x68), 30) > 2000, "no play button at 4:3");
    }

    // The callback runs after each step, while the frame is still on screen to capture; true ends the run.
    private static void Frames(Engine engine, int count, Func<bool> afterStep)
    {
        for (int i = 0; i < count; i++)
        {
            Raylib.BeginDrawing();
            engine.Step(1f / 60f);
            bool done = afterStep();
            Raylib.EndDrawing();
            if (done) return;
        }
    }

    // Saved from the last drawn frame.
    private static bool Shot(string name) => ScreenCapture.SavePng(ShotPath(name));

    private static string ShotPath(string name) => $"/tmp/pello_hub_{name}.png";

    private static int Count(SKBitmap image, int top, int bottom, int left, int right, SKColor colour, int tolerance)
    {
        int n = 0;
        for (int y = top; y < Math.Min(bottom, image.Height); y++)
        for (int x = left; x < Math.Min(right, image.Width); x++)
        {
            SKColor p = image.GetPixel(x, y);
            if (Math.Abs(p.Red - colour.Red) + Math.Abs(p.Green - colour.Green) + Math.Abs(p.Blue - colour.Blue) < tolerance) n++;
        }
        return n;
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public bool Open(string url) => true;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
