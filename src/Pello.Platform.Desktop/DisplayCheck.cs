using System.Runtime.InteropServices;

namespace Pello.Platform.Desktop;

/// <summary>Whether a window can be opened at all, asked before Raylib tries (it cannot recover from no display).</summary>
public static unsafe class DisplayCheck
{
    /// <summary>True when an X11 or Wayland display is named in the environment.</summary>
    public static bool IsAvailable(Func<string, string?> environment) =>
        !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));

    /// <summary>The same, for this process's environment.</summary>
    public static bool IsAvailable() => IsAvailable(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Why the named display cannot be used, or null when it can (or when it cannot be told here). An X display that
    /// no server answers is caught here, since Raylib crashes the process once its window library fails to start.
    /// A Wayland session is left to Raylib.
    /// </summary>
    public static string? Unreachable(Func<string, string?> environment)
    {
        if (!IsAvailable(environment)) return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set.";
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return CanOpenX(display) ? null : $"The display \"{display}\" named by DISPLAY could not be reached (is an X server running there?).";
    }

    /// <summary>The same, for this process's environment.</summary>
    public static string? Unreachable() => Unreachable(Environment.GetEnvironmentVariable);

    // The X library's own connection, opened and closed again: the same test the window library makes first.
    private static bool CanOpenX(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return true; // no X library: let Raylib say why
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return true;
        IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            IntPtr connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
            if (connection == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
