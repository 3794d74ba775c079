namespace Pello.Desktop.Tests;

/// <summary>A table of cases that needs an X display; skipped, with the reason, only where neither a display nor Xvfb exists.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XvfbDisplay.SkipReason is { } reason) Skip = reason;
    }
}
