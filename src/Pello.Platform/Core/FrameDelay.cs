namespace Pello.Platform.Core;

/// <summary>
/// Awaitable delays on the frame clock of <see cref="Engine.Current"/> (never the wall clock, so a fake clock drives
/// them in tests). Awaited on the main thread, the code after the <c>await</c> runs on the main thread at the
/// continuation point of the frame in which the delay ran out. Call from the main thread.
/// </summary>
public static class FrameDelay
{
    /// <summary>Game seconds (frozen at time scale 0).</summary>
    public static Task Seconds(float seconds, CancellationToken cancellation = default) =>
        Current.Delay(seconds, cancellation);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static Task RealSeconds(float seconds, CancellationToken cancellation = default) =>
        Current.DelayRealtime(seconds, cancellation);

    /// <summary>A number of frames (at least one).</summary>
    public static Task Frames(int frames, CancellationToken cancellation = default) =>
        Current.DelayFrames(frames, cancellation);

    public static Task NextFrame(CancellationToken cancellation = default) => Current.DelayFrames(1, cancellation);

    /// <summary>True when <paramref name="task"/> finished within <paramref name="seconds"/> (real seconds unless
    /// <paramref name="realtime"/> is false); the task itself keeps running where it was.</summary>
    public static Task<bool> WaitAtMost(Task task, float seconds, bool realtime = true) =>
        Current.WaitAtMost(task, seconds, realtime);

    private static Engine Current => Engine.Current
        ?? throw new InvalidOperationException("FrameDelay needs a running engine on this thread");
}
