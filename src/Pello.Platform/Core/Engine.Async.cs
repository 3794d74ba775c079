namespace Pello.Platform.Core;

public sealed partial class Engine
{
    /// <summary>True while the caller runs inside one of this engine's frames, where an <c>await</c> continues on the
    /// main thread. Any thread.</summary>
    public bool IsOnFrameContext => ReferenceEquals(SynchronizationContext.Current, _context);

    /// <summary>Completes after <paramref name="seconds"/> game seconds (frozen at time scale 0), at the continuation
    /// point of a frame. Main thread.</summary>
    public Task Delay(float seconds, CancellationToken cancellation = default) => Delays.GameSeconds(seconds, cancellation);

    /// <summary>Completes after <paramref name="seconds"/> real seconds of the frame clock. Main thread.</summary>
    public Task DelayRealtime(float seconds, CancellationToken cancellation = default) =>
        Delays.RealSeconds(seconds, cancellation);

    /// <summary>Completes at the continuation point <paramref name="frames"/> frames later (at least one). Main thread.</summary>
    public Task DelayFrames(int frames, CancellationToken cancellation = default) => Delays.Frames(frames, cancellation);

    /// <summary>The main-thread context of this engine, pumped at each frame's continuation point.</summary>
    public SynchronizationContext FrameContext => _context;

    /// <summary>
    /// Waits for <paramref name="task"/> at most <paramref name="seconds"/> (real seconds of the frame clock unless
    /// <paramref name="realtime"/> is false). True when the task finished in time; cancelled with
    /// <paramref name="cancellation"/>. Nothing moves to another thread; the task is neither cancelled nor observed
    /// for errors. Main thread.
    /// </summary>
    public Task<bool> WaitAtMost(Task task, float seconds, bool realtime = true, CancellationToken cancellation = default)
    {
        if (task.IsCompleted) return Task.FromResult(true);
        if (cancellation.IsCancellationRequested) return Task.FromCanceled<bool>(cancellation);
        var result = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var cts = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var timeout = realtime ? DelayRealtime(seconds, cts.Token) : Delay(seconds, cts.Token);
        // Both callbacks are bound to the main-thread context, so the outcome is decided at a frame's
        // continuation point and never on a pool thread.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            task.ConfigureAwait(true).GetAwaiter().UnsafeOnCompleted(() =>
            {
                if (result.TrySetResult(true)) cts.Cancel();
            });
            timeout.ConfigureAwait(true).GetAwaiter().UnsafeOnCompleted(() =>
            {
                if (!timeout.IsCanceled) result.TrySetResult(false);
                else if (cancellation.IsCancellationRequested) result.TrySetCanceled(cancellation);
                cts.Dispose();
            });
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        return result.Task;
    }
}
