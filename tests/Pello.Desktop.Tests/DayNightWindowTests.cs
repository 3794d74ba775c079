/*
 * Renders the garden scene in a real window at set hours, saves a screenshot of each, and checks
 * that the pictures get darker from noon through sunset to night. The test opens one window and
 * renderer per size and passes the renderer to Run, which builds a fresh engine and scene for each
 * hour and returns the path of its picture. Brightness then reads those files back. Two pieces of
 * shared state are changed on the way, the UI setup and the current game clock, and both are set
 * again in finally blocks.
 */
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>The garden through the map camera on a set local clock: noon, sunset and night with its lights, and a rain
/// that brings out its rainbow; the screenshots are kept.</summary>
[Collection(WindowCollection.Name)]
public sealed class DayNightWindowTests
{
    private readonly XvfbDisplay _display;

    public DayNightWindowTests(XvfbDisplay display) => _display = display;

    public static string ShotPath(string time, int width, int height) => Shots.Path("world", "garden", time, $"{width}x{height}");

    // 16:9, 4:3 and 12:5, inside the test display's screen: one window per row, the clock set anew for each scene.
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1200, 500)]
    public void The_garden_follows_the_local_clock_and_rains_with_its_rainbow(int w, int h)
    {
        // The display has to be chosen before the window is created, since the window opens on it.
        TestDisplay.Use(_display.Display!);
        var root = AssetRoot.Locate()!;
        using var window = new RaylibWindow(new WindowOptions { Width = w, Height = h, VSync = false, TargetFps = 0 });
        using var renderer = new RaylibRenderer(GameRunner.SvgReader(new AssetStore(root, loadInBackground: false)));
        UiSetup.Configure(root, renderer.TextMeasurer);
        try
        {
            var noon = Run(renderer, 12, 0, w, h, "noon", rainbow: false);
            var sunset = Run(renderer, 19, 30, w, h, "sunset", rainbow: false);
            var dark = Run(renderer, 22, 0, w, h, "night", rainbow: false);
            // The night is darker than the noon, and the sunset in between.
            Assert.True(Brightness(dark) < Brightness(sunset) && Brightness(sunset) < Brightness(noon), $"{w}x{h}");
            // The rain runs for the 1280 row only, and its picture is kept without being compared
            // for brightness.
            if (w == 1280) Run(renderer, 12, 0, w, h, "rain", rainbow: true);
        }
        finally { UiSetup.Configure(root); }
    }

    /// <summary>
    /// Averages red + green + blue over every 8th pixel both ways, giving 0 for black up to 765 for
    /// white. A 1280x720 shot gives 160 x 90 = 14400 samples.
    /// </summary>
    private static float Brightness(string path)
    {
        using var shot = SKBitmap.Decode(path);
        double sum = 0;
        int n = 0;
        for (int y = 0; y < shot.Height; y += 8)
        for (int x = 0; x < shot.Width; x += 8, n++)
        {
            var p = shot.GetPixel(x, y);
            sum += p.Red + p.Green + p.Blue;
        }
        return (float)(sum / n);
    }

    private static string Run(RaylibRenderer renderer, int hour, int minute, int width, int height, string name, bool rainbow)
    {
        var root = AssetRoot.Locate()!;
        var store = new AssetStore(root, loadInBackground: false);
        string path = ShotPath(name, width, height);
        var clock = new ManualClock(new DateTime(2026, 6, 1, hour, minute, 0, DateTimeKind.Utc));
        var before = GameClock.Current;
        // The clock is static, so the earlier one is kept and put back in the finally block;
        // otherwise later tests would run at this hour.
        GameClock.Current = clock;
        try
        {
            var catalog = new SceneCatalog().Register("World", s =>
            {
                var cam = s.CreateObject("Map Camera");
                cam.AddComponent<Camera>().ClearColor = Palette.Sky;
                cam.AddComponent<Drovi.Touch.DroviDragCamera>();
                s.CreateObject("DayNightCycle").AddComponent<DayNightCycle>();
                WorldBackgroundBuilder.Create(store, Enums.WorldScene.Garden, null, s);
            });
            var engine = new Engine(renderer, new ScriptedInput(), clock, catalog);
            engine.Scenes.LoadSceneAsync("World");
            // Steps and draws n frames. The shot is taken on the last one, after the step has
            // drawn and before EndDrawing swaps the buffers.
            void Frames(int n, float dt = 1f / 60f, string? shot = null)
            {
                for (int i = 0; i < n; i++)
                {
                    Raylib.BeginDrawing();
                    engine.Step(dt);
                    if (shot is not null && i == n - 1) Assert.True(ScreenCapture.SavePng(shot));
                    Raylib.EndDrawing();
                }
            }
            // The scene has to load and run before its weather object can be looked up.
            Frames(2);
            var picker = engine.FindObjectByType<WeatherEffects>()!;
            // The shots show the sky itself; the rain shot runs the rain with its rainbow from its start.
            foreach (var effect in picker._AllWeather) effect!.SceneObject.SetActive(false);
            if (rainbow)
            {
                var combo = picker._AllWeather.OfType<RainRainbowCombo>().Single();
                combo.SceneObject.SetActive(true);
                combo.StartWeather(WeatherEffects.RunSeconds, () => { });
                Frames(4 * 60, 1f / 8f); // 30 s in big steps: the rainbow is out by then
                Assert.True(combo._Rainbow!.ActiveSelf);
            }
            Frames(90, shot: path);
            // Expected phase for the hours used here: 12 gives Day, 19 gives Sunset and 22 gives
            // Night. An hour before dawn would also count as Day, so extend this before adding
            // one.
            Assert.Equal(hour >= 22 ? Enums.DayNightCycle.Night : hour >= 18 ? Enums.DayNightCycle.Sunset : Enums.DayNightCycle.Day,
                DayNightCycle.inst!.GetCurrentCycle());
        }
        finally { GameClock.Current = before; }
        return path;
    }
}
