/*
 * Fills a scene with objects that each carry a Spinner, steps the host past its warm-up, then
 * prints time, allocated bytes and gen0 collections for a run of further frames.
 */
using System.Diagnostics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Benchmarks;

/// <summary>Headless frame cost for 10,000 active objects with one updating component each.</summary>
public static class HeadlessFrameBenchmark
{
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    /// <summary>
    /// The frame count must be above zero, since the time and the bytes are both divided by it.
    /// </summary>
    public static void Run(int objects = 10_000, int frames = 2_000)
    {
        var catalog = new SceneCatalog().Register("Bench", s =>
        {
            for (int i = 0; i < objects; i++) s.CreateObject("O" + i).AddComponent<Spinner>();
        });
        var host = new HeadlessHost(catalog);
        host.Boot();
        host.Step(240); // warm up: JIT, first Starts, list growth

        // Counts this thread's allocations only, while the collection count is for the whole
        // process. The Stopwatch object falls inside the span, but spread over 2,000 frames it
        // hardly shows.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        double msPerFrame = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"headless frame, {objects} objects with one updating component each: " +
                          $"{msPerFrame:F4} ms/frame over {frames} frames; " +
                          $"{allocated / (double)frames:F1} bytes allocated per frame; gen0 GCs: {GC.CollectionCount(0) - gcBefore}");
    }
}
