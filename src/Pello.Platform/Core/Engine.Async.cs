namespace Pello.Platform.Core;

public sealed partial class Engine
{
    /// <summary>Completes after <paramref name="seconds"/> game seconds (frozen at time scale 0), at the continuation
    /// point of a frame. Main thread.</summary>
    public Task Delay(float seconds, CancellationToken cancellation = default) => Delays.GameSeconds(seconds, cancellation);

    /// <summary>Completes after <paramref name="seconds"/> real seconds of the frame clock. Main thread.</summary>
    public Task DelayRealtime(float seconds, CancellationToken cancellation = default) =>
        Delays.RealSeconds(seconds, cancellation);

    /// <summary>Completes at the continuation point <paramref name="frames"/> frames later (at least one). Main thread.</summary>
    public Task DelayFrames(int frames, CancellationToken cancellation = default) => Delays.Frames(frames, cancellation);

    /// <summary>
    /// Waits for <paramref name="task"/> at most <paramref name="seconds"/> (real seconds of the frame clock unless
    /// <paramref name="realtime"/> is false). True when the task finished in time. Nothing moves to another thread;
    /// the task is neither cancelled nor observed for errors. Main thread.
    /// </summary>
    public async Task<bool> WaitAtMost(Task task, float seconds, bool realtime = true)
    {
        if (task.IsCompleted) return true;
        using var cts = new CancellationTokenSource();
        var timeout = realtime ? DelayRealtime(seconds, cts.Token) : Delay(seconds, cts.Token);
        var first = await Task.WhenAny(task, timeout);
        cts.Cancel();
        return ReferenceEquals(first, task);
    }
}
