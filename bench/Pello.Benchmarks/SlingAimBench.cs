using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of a frog-sling frame while the player holds a pull (the frog follows the pointer and the 400-step flight
/// preview is cast through the level), against the same frame with the frog just hanging, in one run. Aim: the
/// preview's share under 0.5 ms.
/// </summary>
public static class SlingAimBench
{
    private const int Frames = 300;

    public static int Run()
    {
        Measure(aiming: true); // compiles the paths before anything is timed
        double bareBefore = Measure(aiming: false);
        double aim = Measure(aiming: true);
        double bareAfter = Measure(aiming: false);
        double baseline = (bareBefore + bareAfter) / 2;
        Console.WriteLine("frog sling, one headless frame of the first level");
        Console.WriteLine(Line("frog hanging", baseline, baseline));
        Console.WriteLine(Line("pull held, preview drawn", aim, baseline));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the aim's share of a frame: {aim - baseline:F3} ms (aim: under 0.5 ms)"));
        return 0;
    }

    private static string Line(string what, double ms, double baseline) =>
        string.Create(CultureInfo.InvariantCulture, $"  {what,-26}: {ms:F3} ms/frame  ({ms / baseline:F1} x the hanging frame)");

    private static double Measure(bool aiming)
    {
        GameLevelController.Instance = new GameLevelController();
        var host = new HeadlessHost(new SceneCatalog().Register(SlingScene.Key, SlingScene.Build), screenSize: new Vector2(1920, 1080));
        host.Boot();
        host.Step(60);
        SlingController frog = host.Engine.FindObjectByType<SlingController>()!;
        Camera camera = host.Engine.MainCamera!;
        Vector2 from = frog.Transform.Position2D;
        if (aiming)
        {
            host.PointerDown(camera.WorldToScreen(from));
            host.Step();
            host.PointerMove(camera.WorldToScreen(from + new Vector2(1.5f, -3.5f)));
            host.Step();
        }
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            // A pointer that moves a little every frame, as a hand does, so each frame aims anew.
            if (aiming) host.PointerMove(camera.WorldToScreen(from + new Vector2(1.5f + 0.001f * (i % 7), -3.5f)));
            host.Step();
        }
        watch.Stop();
        if (aiming && frog.PreviewPoints.Count < SlingController.PreviewKeptPoints) throw new InvalidOperationException("no preview was drawn");
        return watch.Elapsed.TotalMilliseconds / Frames;
    }
}
