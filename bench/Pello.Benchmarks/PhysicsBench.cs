using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Physics;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of a physics step with 300 boxes (15 piles of 20 dropped on a floor), as headless frames of one step each,
/// against the same frame with no bodies, in one run. Two phases: the first two seconds (falling and piling up, every
/// body awake) and the next ten (settled piles, most bodies asleep).
/// </summary>
public static class PhysicsBench
{
    public static int Run()
    {
        Measure(Host(bodies: 300), 300); // compiles the physics paths before anything is timed
        var bare = Host(bodies: 0);
        var full = Host(bodies: 300);
        // The bare loop is measured around the busy phases, so drift on a shared machine shows in the figures.
        double bareBefore = Measure(bare, 120);
        double active = Measure(full, 120);
        double resting = Measure(full, 600);
        double bareAfter = Measure(bare, 600);
        double baseline = (bareBefore + bareAfter) / 2;

        Console.WriteLine("physics step, 300 dynamic boxes on a static floor, 8 velocity and 3 position passes, one step per frame");
        Console.WriteLine(Line("bare frame (no bodies)", baseline, baseline));
        Console.WriteLine(Line("falling and piling up", active, baseline));
        Console.WriteLine(Line("settled piles", resting, baseline));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  physics share of a frame: {active - baseline:F3} ms while piling up, {resting - baseline:F3} ms settled (aim: under 2 ms)"));
        return 0;
    }

    private static string Line(string what, double ms, double baseline) =>
        string.Create(CultureInfo.InvariantCulture, $"  {what,-24}: {ms:F3} ms/frame  ({ms / baseline:F1} x the bare frame)");

    private static HeadlessHost Host(int bodies)
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Main", scene =>
        {
            if (bodies == 0) return;
            var floor = scene.CreateObject("Floor");
            floor.Transform.Position2D = new Vector2(0f, -0.5f);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(60f, 1f);
            for (int i = 0; i < bodies; i++)
            {
                var box = scene.CreateObject($"Box {i}");
                box.Transform.Position2D = new Vector2(-21f + i % 15 * 3f, 0.6f + i / 15 * 1.1f);
                box.AddComponent<Rigidbody2D>();
                box.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
            }
        }));
        host.Boot();
        host.Engine.Time.FixedDeltaTime = HeadlessHost.FrameSeconds;
        return host;
    }

    private static double Measure(HeadlessHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
