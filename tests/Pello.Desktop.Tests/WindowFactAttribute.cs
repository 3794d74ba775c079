namespace Pello.Desktop.Tests;

/// <summary>
/// A test that needs an X display; skipped, with the reason, only where neither a display nor Xvfb exists. It runs in
/// one of the <see cref="WindowWorkers"/>, beside other window tests.
/// </summary>
[Xunit.Sdk.XunitTestCaseDiscoverer("Pello.Desktop.Tests.WindowFactDiscoverer", "Pello.Desktop.Tests")]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbDisplay.SkipReason is { } reason) Skip = reason;
    }

    /// <summary>Runs the test in the test process itself: for tests of the workers.</summary>
    public bool InTestProcess { get; set; }
}
