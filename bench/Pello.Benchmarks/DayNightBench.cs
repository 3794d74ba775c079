using System.Diagnostics;
using System.Globalization;
using Pello.Desktop;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Hosting;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Raylib_cs;

namespace Pello.Benchmarks;

/// <summary>
/// What the garden's day and night and its weather cost: headless frames of the garden at 22:00 with its listeners,
/// lights and weather against the same garden without them; and on the desktop, whole frames (vsync off) of the night
/// garden with its glows against the same frames with the lights switched off. One run, the phases alternating (the quickest run of each).
/// Aims: under 0.3 ms a headless frame, under 0.5 ms added to a desktop frame.
/// </summary>
public static class DayNightBench
{
    private const int Frames = 600;

    public static int Run(string[] args)
    {
        var before = GameClock.Current;
        GameClock.Current = new ManualClock(new DateTime(2026, 6, 1, 22, 0, 0, DateTimeKind.Utc));
        try { return args.Contains("--window") ? Desktop() : Headless(); }
        finally { GameClock.Current = before; }
    }

    private static int Headless()
    {
        var with = Garden(keep: true);
        var without = Garden(keep: false);
        Time(with, Frames);
        Time(without, Frames);
        double on = 0, off = 0;
        for (int round = 0; round < 4; round++)
        {
            off += Time(without, Frames);
            on += Time(with, Frames);
        }
        (on, off) = (on / 4, off / 4);
        Console.WriteLine("the garden at night, one headless frame");
        Console.WriteLine(Line("without day, night or weather", off, off));
        Console.WriteLine(Line("with listeners, lights, weather", on, off));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  their share of a frame: {on - off:F3} ms (aim: under 0.3 ms)"));
        return 0;
    }

    private static int Desktop()
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("The day-night window bench needs a display (run it under Xvfb).");
            return 2;
        }
        var root = AssetRoot.Locate()!;
        using var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 });
        using var renderer = new RaylibRenderer(GameRunner.SvgReader(new AssetStore(root, loadInBackground: false)));
        Platform.UI.UiSetup.Configure(root, renderer.TextMeasurer);
        var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 6, 1, 22, 0, 0, DateTimeKind.Utc)),
            new SceneCatalog().Register("World", Build));
        engine.Scenes.LoadSceneAsync("World");
        for (int i = 0; i < 120; i++) Frame(engine);
        var lights = engine.FindObjectsByType<Light2D>();
        // The quickest of many short alternating runs: on a shared machine the slow runs are other work, not the glows.
        double on = double.MaxValue, off = double.MaxValue;
        for (int round = 0; round < 12; round++)
        {
            foreach (var l in lights) l.Enabled = false;
            off = Math.Min(off, Measure(engine, 120));
            foreach (var l in lights) l.Enabled = true;
            on = Math.Min(on, Measure(engine, 120));
        }
        Console.WriteLine($"the garden at night in a window {window.Size.X}x{window.Size.Y}, vsync off, {lights.Count} lights");
        Console.WriteLine(Line("frame, lights off", off, off));
        Console.WriteLine(Line("frame, lights on", on, off));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  added by the glows: {on - off:F3} ms (aim: under 0.5 ms)"));
        return 0;
    }

    private static string Line(string what, double ms, double baseline) =>
        string.Create(CultureInfo.InvariantCulture, $"  {what,-32}: {ms:F3} ms/frame  ({ms / baseline:F2} x)");

    private static void Build(Scene s) => Build(s, keep: true);

    // Without keep, the day-night node is switched off before it wakes.
    private static void Build(Scene s, bool keep)
    {
        s.CreateObject("Map Camera").AddComponent<Camera>().ClearColor = Palette.Sky;
        s.CreateObject("DayNightCycle").AddComponent<DayNightCycle>();
        var garden = WorldBackgroundBuilder.Create(new AssetStore(AssetRoot.Locate()!, loadInBackground: false), Enums.WorldScene.Garden, null, s,
            activate: false)!;
        garden.FindChild("DayNight")!.SetActive(keep);
        garden.SetActive(true);
    }

    private static HeadlessHost Garden(bool keep)
    {
        var host = new HeadlessHost(new SceneCatalog().Register("World", s => Build(s, keep)));
        host.Boot();
        host.Step(10);
        return host;
    }

    private static double Time(HeadlessHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static double Measure(Engine engine, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(engine);
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static void Frame(Engine engine)
    {
        Raylib.BeginDrawing();
        engine.Step(1f / 60f);
        Raylib.EndDrawing();
    }
}
