using System.Numerics;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// The game's one window. Opening it initialises Raylib (and OpenGL); disposing closes both. Main thread only, and
/// only one at a time.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private bool _open;

    /// <exception cref="WindowUnavailableException">No display, or the window could not be created.</exception>
    public RaylibWindow(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (!DisplayCheck.IsAvailable())
            throw new WindowUnavailableException("No display: neither DISPLAY nor WAYLAND_DISPLAY is set.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("The window could not be opened (no usable display or OpenGL).");
        _open = true;

        // Escape belongs to the game (back, close popup); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Below this the screens' texts get too small to read.
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetTargetFPS(options.TargetFps);
        Options = options;
    }

    public const int MinimumWidth = 640;
    public const int MinimumHeight = 480;

    public WindowOptions Options { get; }

    /// <summary>True once the player asked to close the window.</summary>
    public bool CloseRequested => !_open || _closeAsked || Raylib.WindowShouldClose();

    /// <summary>True while the window is minimised (iconified).</summary>
    public bool IsMinimized => _open && Raylib.IsWindowMinimized();

    /// <summary>Asks for the same close as the window's close button: the loop ends and the game quits as usual.</summary>
    public void RequestClose() => _closeAsked = true;

    private volatile bool _closeAsked;

    /// <summary>The drawable area in pixels; it changes when the player resizes the window.</summary>
    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool IsFocused => _open && Raylib.IsWindowFocused();

    public Vector2 Size => _open ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : Vector2.Zero;

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
