/*
 * Compares a headless scene full of animated rigs with the same scene holding none. Both hosts
 * share one asset store and are run untimed first, then timed in turn over ten rounds, with the
 * memory allocated during the rig rounds counted too. Subtracting the bare frame from the rig
 * frame gives the cost of the rigs alone.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Skeletal;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of animated rigs per frame: the gift box rig N times (50 by default), each playing "idle" or "open" at its
/// own phase, stepped, posed and drawn headless, against the same scene without rigs (the bare loop), in rounds
/// that alternate the two in one run.
/// </summary>
public static class RigFrameBench
{
    public static int Run(string[] args)
    {
        int count = 50;
        // The option is read when it comes first and has a value after it; otherwise the count
        // stays 50. Text that is no whole number, zero and negatives end the run with code 1.
        if (args is ["--count", var n, ..] && (!int.TryParse(n, CultureInfo.InvariantCulture, out count) || count < 1))
        {
            Console.Error.WriteLine("--count needs a whole number of at least 1.");
            return 1;
        }
        var root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        var store = new AssetStore(root, loadInBackground: false).AddRigs();
        var bare = Host(store, 0);
        var rigs = Host(store, count);
        // Untimed frames, so that compiling and first-use work stay out of the rounds.
        bare.Step(120);
        rigs.Step(120);

        const int rounds = 10, frames = 300;
        double bareMs = 0, rigMs = 0;
        long bytes = 0;
        for (int r = 0; r < rounds; r++)
        {
            bareMs += Measure(bare, frames);
            // Counts this thread's allocations only, so the counter is read right before and after
            // the timed frames.
            long before = GC.GetAllocatedBytesForCurrentThread();
            rigMs += Measure(rigs, frames);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int total = rounds * frames;
        double bareFrame = bareMs / total, rigFrame = rigMs / total;
        Console.WriteLine($"{count} animated gift box rigs, {rigs.Renderer.LastFrame.Commands.Count} draw commands, {total} frames each, alternating rounds");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare frame:  {bareFrame:F4} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  with rigs:   {rigFrame:F4} ms  ({rigFrame / bareFrame:F2} × the bare frame)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  rigs alone:  {rigFrame - bareFrame:F4} ms/frame; {bytes / (double)(rounds * frames):F0} bytes allocated/frame"));
        return 0;
    }

    private static HeadlessHost Host(AssetStore store, int count)
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Rigs", scene =>
        {
            var cam = new SceneObject("Camera");
            cam.AddComponent<Camera>().OrthographicSize = 5f;
            scene.Add(cam);
            for (int i = 0; i < count; i++)
            {
                var obj = new SceneObject("Box" + i);
                // The box stays inactive until its rig has a skin, an animation and its data, so
                // it does not come to life half set up.
                obj.SetActive(false);
                // Ten boxes to a row: i = 49 lands in column 9 and row 4, at x = 7.3 and y = 3.2.
                obj.Transform.LocalPosition = new Vector3(-8f + i % 10 * 1.7f, -4f + i / 10 * 1.8f, 0f);
                scene.Add(obj);
                var rig = obj.AddComponent<WorldRig>();
                rig.InitialSkin = i % 2 == 0 ? "common box" : "lucky box";
                rig.AnimationName = i % 3 == 0 ? "open" : "idle";
                rig.UnitScale = 0.004f;
                // Seven speeds from 0.8 to 1.1 let the rigs drift out of step. Box 6, for example,
                // is a common box playing "open" at 1.1.
                rig.TimeScale = 0.8f + i % 7 * 0.05f;
                rig.Load(store, "rigs/giftbox");
                obj.SetActive(true);
            }
        }));
        host.Boot();
        return host;
    }

    /// <summary>
    /// Returns the total for the frames, not a mean; the caller divides the sums by 10 × 300 =
    /// 3,000 frames.
    /// </summary>
    private static double Measure(HeadlessHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        return watch.Elapsed.TotalMilliseconds;
    }
}
