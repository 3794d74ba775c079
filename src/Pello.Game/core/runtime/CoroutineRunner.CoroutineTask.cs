using System.Collections;

public partial class CoroutineRunner
{
    /// <summary>One queued routine and its time-out in seconds of game time (0 or less: none).</summary>
    public sealed record CoroutineTask(IEnumerator Coroutine, float Timeout);
}
