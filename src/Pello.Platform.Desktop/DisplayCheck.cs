namespace Pello.Platform.Desktop;

/// <summary>Whether a window can be opened at all, asked before Raylib tries (it cannot recover from no display).</summary>
public static class DisplayCheck
{
    /// <summary>True when an X11 or Wayland display is named in the environment.</summary>
    public static bool IsAvailable(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));

    /// <summary>The same, for this process's environment.</summary>
    public static bool IsAvailable() => IsAvailable(Environment.GetEnvironmentVariable);
}
