using Pello.Platform.Input;
using Pello.Platform.Rendering;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// The desktop frame loop: each frame it asks the frame function for a draw list (given the frame's real delta in
/// seconds), draws it, and lets Raylib pace and poll events. The frame function reads input from <see cref="Input"/>
/// itself, at the point of its frame it chooses. Main thread only.
/// </summary>
public sealed class DesktopLoop
{
    private readonly RaylibWindow _window;
    private readonly RaylibRenderer _renderer;

    public DesktopLoop(RaylibWindow window, RaylibRenderer renderer, IInputSource? input = null)
    {
        _window = window;
        _renderer = renderer;
        Input = input ?? new RaylibInput { ToScreen = renderer.WindowToScreen };
    }

    /// <summary>The window's input, for whoever owns the frame function.</summary>
    public IInputSource Input { get; }

    public IRenderer Renderer => _renderer;

    /// <summary>Called once, right after the first frame is on screen.</summary>
    public Action? FirstFrameShown { get; set; }

    /// <summary>Frames drawn so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Runs until the window is closed or <paramref name="maxFrames"/> frames are drawn. With a screenshot path, the
    /// last frame drawn is saved there as PNG. <paramref name="stop"/>, asked before each frame, ends it like the
    /// window's close button. <paramref name="afterDraw"/> runs after each frame is drawn and before it is presented,
    /// so captures read the finished frame. Returns false only when that screenshot could not be written.
    /// </summary>
    public bool Run(Func<float, DrawList> frame, long? maxFrames = null, string? screenshotPath = null, Func<bool>? stop = null,
        Action? afterDraw = null)
    {
        DrawList? last = null;
        while (!_window.CloseRequested && stop?.Invoke() != true)
        {
            last = frame(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            _renderer.Render(last);
            afterDraw?.Invoke();
            FrameCount++;
            var final = maxFrames is { } max && FrameCount >= max;
            var saved = !final || screenshotPath is null || ScreenCapture.SavePng(screenshotPath);
            Raylib.EndDrawing();
            if (FrameCount == 1) FirstFrameShown?.Invoke();
            if (final) return saved;
        }

        // Closed by the player: draw the last list once more to capture it.
        if (screenshotPath is null) return true;
        Raylib.BeginDrawing();
        _renderer.Render(last ?? new DrawList());
        var ok = ScreenCapture.SavePng(screenshotPath);
        Raylib.EndDrawing();
        return ok;
    }
}
