/*
 * Times the milk scene with resting drops against an empty glass, first headless and then in a
 * real window. Both halves register the same scene builder and share one pouring routine, which is
 * handed a function that runs time forward, so it works for a headless host and for a bare engine
 * alike. The scene must be loaded and the drops poured and settled before a measurement means
 * anything. The headless half compares separate hosts, while the desktop half switches the liquid
 * on and off in a single scene. The results go to the console as milliseconds per frame.
 */
using System.Diagnostics;
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Hosting;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Raylib_cs;

namespace Pello.Benchmarks;

/// <summary>
/// The milk moment's costs, each against the same scene with an empty glass in one run: a headless frame (one
/// physics step) with 600 and with 1,500 drops resting in the glass, and, on the desktop, the liquid pass (the drops
/// drawn into the milk camera's target and the surface drawn through the threshold shader).
/// </summary>
public static class MilkBench
{
    /// <summary>
    /// The headless figures are printed before the display is looked for, so a machine without one
    /// still gets them, with exit code 2. Asking for --no-window ends with 0 instead.
    /// </summary>
    public static int Run(string[] args)
    {
        Headless();
        if (args.Contains("--no-window")) return 0;
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("The liquid pass bench needs a display (run it under Xvfb); the headless figures are above.");
            return 2;
        }
        Desktop();
        return 0;
    }

    private static void Headless()
    {
        Measure(Poured(HeadlessHost(), 600), 120); // compiles the paths before anything is timed
        var bare = HeadlessHost();
        var six = Poured(HeadlessHost(), 600);
        var fifteen = Poured(HeadlessHost(), 1500);
        // The empty glass is timed before and after the two full ones and the two results are
        // averaged, so a machine that slows down during the run affects the baseline too.
        double before = Measure(bare, 300);
        double at600 = Measure(six, 300);
        double at1500 = Measure(fifteen, 300);
        double after = Measure(bare, 300);
        double baseline = (before + after) / 2;
        Console.WriteLine("milk moment, headless frame of one physics step, drops resting in the glass");
        Console.WriteLine(Line("empty glass", baseline, baseline));
        Console.WriteLine(Line("600 resting drops", at600, baseline));
        Console.WriteLine(Line("1,500 resting drops", at1500, baseline));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  drops' share of a frame: {at600 - baseline:F3} ms at 600 (aim: under 3 ms), {at1500 - baseline:F3} ms at 1,500"));
    }

    private static HeadlessHost HeadlessHost()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Main", Build));
        host.Boot();
        // The full name is needed because the plain one means this method when used in an
        // expression. With the fixed step as long as a frame, a frame holds one physics step,
        // which is what the printed heading promises.
        host.Engine.Time.FixedDeltaTime = Pello.Platform.Hosting.HeadlessHost.FrameSeconds;
        host.Step(2);
        return host;
    }

    private static void Build(Scene scene)
    {
        // An asset store that is already in place is kept; otherwise one is made that loads in the
        // foreground, before the scene builder runs.
        ServiceRoot.Current.Assets ??= new Pello.Platform.Assets.AssetStore(Pello.Platform.Assets.AssetRoot.Locate()!, loadInBackground: false);
        CozyMilkScene.Build(scene);
    }

    /// <summary>
    /// Hands back the host it was given, now with settled drops, so that pouring can be written
    /// inside a larger expression.
    /// </summary>
    private static HeadlessHost Poured(HeadlessHost host, int drops)
    {
        Pour(host.Engine, drops, host.StepSeconds);
        return host;
    }

    // The three nozzles pour the count between them, as fast as they may, and stop; the drops settle before anything is timed.
    private static void Pour(Engine engine, int drops, Action<float> run)
    {
        // The count is split by whole-number division, so three nozzles asked for 600 drops pour
        // 200 each.
        var spawners = engine.FindObjectsByType<WaterSpawner>();
        foreach (var s in spawners)
        {
            (s.dropsCount, s.timeBetweenSpawning) = (drops / spawners.Count, 0f);
            s.StartSpawning();
        }
        // Allows a sixtieth of a second per drop of one nozzle plus six seconds to settle: 600
        // drops take 200 / 60 + 6, about 9.3 seconds, and 1,500 take about 14.3.
        run(drops / spawners.Count / 60f + 6f);
        int poured = spawners.Sum(s => s.totalDropped);
        // Compares with the rounded-down share times the nozzles, not with the request: 601 drops
        // over three nozzles would pass at 600. Anything else stops the bench, as its figures
        // would be labelled with the wrong number of drops.
        if (poured != drops / spawners.Count * spawners.Count) throw new InvalidOperationException($"poured {poured} of {drops}");
    }

    private static double Measure(HeadlessHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static string Line(string what, double ms, double baseline) =>
        string.Create(CultureInfo.InvariantCulture, $"  {what,-22}: {ms:F3} ms/frame  ({ms / baseline:F2} x the empty glass)");

    // Whole desktop frames with 600 resting drops: the milk camera and surface on, then off (the glass looks empty).
    private static void Desktop()
    {
        // Vsync is off and no frame rate is set, so the time measured is work and not waiting for
        // the display.
        using var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 });
        var root = Pello.Platform.Assets.AssetRoot.Locate()!;
        // Sprite keys become paths of SVG files under the asset root; a key without a file gives
        // null.
        using var renderer = new RaylibRenderer(key => File.Exists(Path.Combine(root, key + ".svg")) ? File.ReadAllText(Path.Combine(root, key + ".svg")) : null);
        var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            new SceneCatalog().Register("Main", Build));
        // Matches the step that Frame passes to the engine, so the physics keeps the same pace as
        // in the headless half.
        engine.Time.FixedDeltaTime = 1f / 60f;
        engine.Scenes.LoadSceneAsync("Main");
        // The scene load is started above and given ten frames before Pour searches the scene for
        // its nozzles.
        for (int i = 0; i < 10; i++) Frame(engine);
        // Turns the seconds asked for into drawn frames, about 560 of them for 600 drops.
        Pour(engine, 600, seconds => { for (int i = 0; i < seconds * 60; i++) Frame(engine); });
        var milkCamera = engine.Find("MilkCamera")!.GetComponent<Camera>()!;
        var surface = engine.Find("FluidSurface")!;
        double with = 0, without = 0;
        // Four rounds alternate 200 frames with the liquid and 200 without, so slow drift falls on
        // both sums. The drops stay in the scene in both states, which leaves the camera and the
        // surface as the difference.
        for (int round = 0; round < 4; round++)
        {
            milkCamera.Enabled = true;
            surface.SetActive(true);
            with += Measure(engine, 200);
            milkCamera.Enabled = false;
            surface.SetActive(false);
            without += Measure(engine, 200);
        }
        (with, without) = (with / 4, without / 4);
        Console.WriteLine($"milk moment on the desktop, 600 resting drops, window {window.Size.X}x{window.Size.Y}, vsync off");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame without the liquid : {without:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame with the liquid    : {with:F3} ms ({with / without:F2} x)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  added by the liquid pass : {with - without:F3} ms (aim: under 2 ms)"));
    }

    private static double Measure(Engine engine, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(engine);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// The engine's drawing has to fall between these two calls. The second one swaps the buffers,
    /// so the time to present the picture is counted as well.
    /// </summary>
    private static void Frame(Engine engine)
    {
        Raylib.BeginDrawing();
        engine.Step(1f / 60f);
        Raylib.EndDrawing();
    }
}
