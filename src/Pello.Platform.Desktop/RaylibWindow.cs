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
        if (DisplayCheck.Unreachable(out var probe) is { } unreachable) throw new WindowUnavailableException(unreachable);
        using (probe) Open(options);
        Options = options;
    }

    private void Open(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        // Hidden until it has its size: the screen is known only once the window library runs.
        if (options.FitToScreen) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("The window could not be opened (no usable display or OpenGL).");
        _open = true;
        if (options.FitToScreen)
        {
            FitToWorkArea(options);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        // Escape belongs to the game (back, close popup); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Below this the screens' texts get too small to read.
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Raylib.SetTargetFPS(options.TargetFps);
    }

    private static void FitToWorkArea(WindowOptions options)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var area = (X: (int)origin.X, Y: (int)origin.Y, Width: Raylib.GetMonitorWidth(monitor), Height: Raylib.GetMonitorHeight(monitor));
        // A window manager's work area leaves out its panels; it spans all monitors, so only its overlap counts. Without
        // a manager there is no frame either, and the whole monitor is the work area.
        var room = (area.Width, area.Height);
        if (X11WorkArea.Get() is { } work)
        {
            int left = Math.Max(area.X, work.X), top = Math.Max(area.Y, work.Y);
            int right = Math.Min(area.X + area.Width, work.X + work.Width), bottom = Math.Min(area.Y + area.Height, work.Y + work.Height);
            if (right > left && bottom > top) area = (left, top, right - left, bottom - top);
            room = ((int)(area.Width * WindowFit.FramedShare), (int)(area.Height * WindowFit.FramedShare));
        }
        var (width, height) = WindowFit.FirstSize(options.Width, options.Height, room.Item1, room.Item2, MinimumWidth, MinimumHeight);
        if (width == options.Width && height == options.Height) return;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2);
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
