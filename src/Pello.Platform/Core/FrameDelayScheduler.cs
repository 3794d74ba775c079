/*
 * Turns each requested delay into an absolute due point on one of three clocks and hands back a
 * task for it. Tick runs once per frame, after tweens and just before the main-thread pump, and
 * completes the tasks whose point has been reached. Cancellation completes a task at once, but its
 * entry stays listed until the next Tick.
 */
namespace Pello.Platform.Core;

/// <summary>Awaitable delays of one engine, measured on its frame clock and completed at the continuation point.</summary>
internal sealed class FrameDelayScheduler
{
    private enum Clock { Game, Real, Frames }

    private sealed class Entry
    {
        public required TaskCompletionSource Source;
        public required Clock Clock;
        public double Due;
        public CancellationTokenRegistration Registration;
    }

    private readonly List<Entry> _entries = new();
    private readonly Time _time;

    public FrameDelayScheduler(Time time) => _time = time;

    public Task GameSeconds(float seconds, CancellationToken ct) => Add(Clock.Game, _time.TotalTimeAsDouble + Sanitize(seconds), ct);

    public Task RealSeconds(float seconds, CancellationToken ct) =>
        Add(Clock.Real, _time.UnscaledTotalTimeAsDouble + Sanitize(seconds), ct);

    public Task Frames(int frames, CancellationToken ct) => Add(Clock.Frames, _time.FrameCount + Math.Max(1, frames), ct);

    /// <summary>
    /// NaN, infinite, zero and negative lengths become 0, so such a delay is due at the next Tick.
    /// </summary>
    private static double Sanitize(float s) => float.IsFinite(s) && s > 0f ? s : 0d;

    private Task Add(Clock clock, double due, CancellationToken ct)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        // Asynchronous continuations keep awaiting code from running inside TrySetResult, where a
        // new delay would alter _entries during Tick's loop.
        var entry = new Entry { Source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), Clock = clock, Due = due };
        if (ct.CanBeCanceled)
            entry.Registration = ct.Register(static s => ((TaskCompletionSource)s!).TrySetCanceled(), entry.Source);
        _entries.Add(entry);
        return entry.Source.Task;
    }

    /// <summary>Completes every due delay; their awaiters continue in the main-thread pump that follows.</summary>
    public void Tick()
    {
        if (_entries.Count == 0) return;
        double game = _time.TotalTimeAsDouble + 1e-9, real = _time.UnscaledTotalTimeAsDouble + 1e-9;
        int frame = _time.FrameCount;
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
        {
            var e = _entries[r];
            bool due = e.Source.Task.IsCompleted || e.Clock switch
            {
                Clock.Game => e.Due <= game,
                Clock.Real => e.Due <= real,
                _ => e.Due <= frame,
            };
            // Kept entries slide down in order: if only B of A, B, C is due, C moves to index 1
            // and the tail from 2 is cut.
            if (!due) { _entries[w++] = e; continue; }
            e.Registration.Dispose();
            e.Source.TrySetResult();
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }
}
