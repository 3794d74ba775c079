namespace Pello.Platform.Hosting;

/// <summary>Stepping for tests that wait on work off the main thread (a file write), which the manual frame clock
/// does not wait for. Shared with the window tests.</summary>
public static class RealTimeStepping
{
    /// <summary>Steps frames until the condition holds, within <paramref name="realSeconds"/> of wall-clock time.</summary>
    public static bool StepUntilReal(this HeadlessHost host, Func<bool> condition, double realSeconds = 10)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < realSeconds)
        {
            host.Step();
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return condition();
    }
}
