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
    /// A Wayland session is left to Raylib. <paramref name="connection"/> holds the test connection open: dispose it
    /// once the window is open, since an X server whose last client leaves resets and may refuse the next one.
    /// </summary>
    public static string? Unreachable(Func<string, string?> environment, out IDisposable? connection)
    {
        connection = null;
        if (!IsAvailable(environment)) return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set.";
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))) return null;
        return XConnection.TryOpen(display, out connection)
            ? null
            : $"The display \"{display}\" named by DISPLAY could not be reached (is an X server running there?).";
    }

    /// <summary>The same, for this process's environment.</summary>
    public static string? Unreachable(out IDisposable? connection) => Unreachable(Environment.GetEnvironmentVariable, out connection);

    // The X library's own connection: the same test the window library makes first.
    private sealed class XConnection : IDisposable
    {
        private readonly IntPtr _close;
        private IntPtr _display;

        private XConnection(IntPtr close, IntPtr display) => (_close, _display) = (close, display);

        /// <summary>False only when the X library is there and says no; without it Raylib is left to say why.</summary>
        public static bool TryOpen(string display, out IDisposable? connection)
        {
            connection = null;
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return true;
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return true;
            IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                IntPtr opened = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
                if (opened == IntPtr.Zero) return false;
                connection = new XConnection(close, opened);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }

        public void Dispose()
        {
            if (_display == IntPtr.Zero) return;
            ((delegate* unmanaged<IntPtr, int>)_close)(_display);
            _display = IntPtr.Zero;
        }
    }
}
