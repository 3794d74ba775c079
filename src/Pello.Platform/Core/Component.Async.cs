namespace Pello.Platform.Core;

public abstract partial class Component
{
    // Awaitable waits owned by this component: on its engine's frame clock, and cancelled with it. A wait whose owner
    // is destroyed ends in an OperationCanceledException; a fire-and-forget caller that lets it through ends quietly.

    /// <summary>Game seconds (frozen at time scale 0). Main thread.</summary>
    public Task Delay(float seconds) => Engine.Delay(seconds, DestroyCancellationToken);

    /// <summary>Real seconds of the frame clock, whatever the time scale. Main thread.</summary>
    public Task DelayRealtime(float seconds) => Engine.DelayRealtime(seconds, DestroyCancellationToken);

    /// <summary>The continuation point of the next frame. Main thread.</summary>
    public Task NextFrame() => Engine.DelayFrames(1, DestroyCancellationToken);

    /// <summary>
    /// True when <paramref name="task"/> finished within <paramref name="seconds"/> (real seconds unless
    /// <paramref name="realtime"/> is false); the task itself keeps running where it was. Main thread.
    /// </summary>
    public Task<bool> WaitAtMost(Task task, float seconds, bool realtime = true) =>
        Engine.WaitAtMost(task, seconds, realtime, DestroyCancellationToken);
}
