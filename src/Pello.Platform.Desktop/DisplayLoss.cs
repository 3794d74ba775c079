using System.Runtime.InteropServices;

namespace Pello.Platform.Desktop;

/// <summary>
/// When the connection to the X display breaks (the X server ends, the session is logged out), the X library calls
/// its fatal-error handler and then ends the process. This handler runs the given last words (the game's quit, so it
/// saves locally) before exiting with <see cref="ExitCode"/>. Main thread: the X library calls it from the event poll.
/// </summary>
public static unsafe class DisplayLoss
{
    public const int ExitCode = 1;

    private static Action? _lastWords;
    private static int _entered;

    /// <summary>Installs the handler; false where there is no X library (a Wayland-only session).</summary>
    public static bool Install(Action lastWords)
    {
        _lastWords = lastWords;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set))
            return false;
        ((delegate* unmanaged<IntPtr, IntPtr>)set)((IntPtr)(delegate* unmanaged<IntPtr, int>)&OnFatal);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnFatal(IntPtr display)
    {
        // Anything in the last words that touches the display lands here again: then just go.
        if (Interlocked.Exchange(ref _entered, 1) == 0)
        {
            Console.Error.WriteLine("Pello lost its display; saving and quitting.");
            try { _lastWords?.Invoke(); }
            catch (Exception e) { Console.Error.WriteLine($"Pello could not finish quitting: {e.Message}"); }
        }
        Environment.Exit(ExitCode);
        return 0;
    }
}
