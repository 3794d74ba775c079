/*
 * Starts many endless tweens over two shared arrays, lets them run for 120 ticks, then measures
 * time and allocated bytes over 600 more. Everything happens on the calling thread, with a fixed
 * step of 1/60 second instead of real time, so each run advances the tweens by the same amounts. A
 * bad count returns 1 before any tween is made.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Platform.Tweens;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of one tween tick with many tweens alive at once (endless yoyo floats and vectors plus looping sequences),
/// and the bytes allocated per tick once they are running.
/// </summary>
public static class TweenTickBench
{
    public static int Run(string[] args)
    {
        int count = 10_000;
        if (args is ["--count", var n, ..] && (!int.TryParse(n, CultureInfo.InvariantCulture, out count) || count < 1))
        {
            Console.Error.WriteLine("--count needs a whole number of at least 1.");
            return 1;
        }
        var engine = new TweenEngine();
        // Tween.To and Tween.Sequence are given no engine, so the current one has to be set before
        // the loop creates them.
        TweenEngine.Current = engine;
        var floats = new float[count];
        var vectors = new Vector2[count];
        for (int k = 0; k < count; k++)
        {
            // The lambdas capture this copy. They would all share k itself, which equals count
            // once the loop ends, and every later tick would index past the arrays.
            int i = k;
            // The last digit of the index picks the kind: 0 to 4 a float, 5 to 8 a vector, 9 a
            // sequence. The default 10,000 gives 5,000 floats, 4,000 vectors and 1,000 sequences,
            // and each sequence holds two tweens of its own.
            switch (i % 10)
            {
                case 9:
                    Tween.Sequence()
                        .Append(Tween.To(() => floats[i], v => floats[i] = v, 1f, 0.3f))
                        .Join(Tween.To(() => vectors[i], v => vectors[i] = v, Vector2.One, 0.2f))
                        .AppendInterval(0.1f)
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
                case < 5:
                    // Durations run from 0.5 to 1.1 seconds, so the loop ends are spread over
                    // different ticks; index 13 gets 0.5 + 6 * 0.1 = 1.1.
                    Tween.To(() => floats[i], v => floats[i] = v, 1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo)
                        .SetEase(Ease.InOutSine);
                    break;
                default:
                    Tween.To(() => vectors[i], v => vectors[i] = v, new Vector2(3, 4), 0.75f).SetLoops(-1, LoopType.Restart)
                        .SetEase(Ease.OutBack);
                    break;
            }
        }
        const float dt = 1f / 60f;
        // These 120 ticks cover 2 seconds, more than the longest duration of 1.1, so every tween
        // has passed a loop end before measuring starts.
        for (int f = 0; f < 120; f++) engine.Tick(dt, dt);

        const int frames = 600;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++) engine.Tick(dt, dt);
        watch.Stop();
        // Read before the report is formatted, so its strings are not charged to the ticks.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Console.WriteLine($"tween tick, {count} tweens alive ({engine.ActiveCount} free-running), {frames} frames");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {watch.Elapsed.TotalMilliseconds / frames:F3} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {bytes / (double)frames:F1} bytes allocated/frame"));
        return 0;
    }
}
