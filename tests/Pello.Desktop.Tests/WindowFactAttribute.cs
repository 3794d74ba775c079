namespace Pello.Desktop.Tests;

/// <summary>A test that needs an X display; skipped, with the reason, only where neither a display nor Xvfb exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbDisplay.SkipReason is { } reason) Skip = reason;
    }
}
