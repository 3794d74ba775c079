namespace Pello.Desktop.Tests;

/// <summary>
/// A table of cases that needs an X display; skipped, with the reason, only where neither a display nor Xvfb exists.
/// Each row runs in one of the <see cref="WindowWorkers"/>, beside other window tests.
/// </summary>
[Xunit.Sdk.XunitTestCaseDiscoverer("Pello.Desktop.Tests.WindowTheoryDiscoverer", "Pello.Desktop.Tests")]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XvfbDisplay.SkipReason is { } reason) Skip = reason;
    }
}
