using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Desktop;

/// <summary>
/// The renderer the engine sees on the desktop: it keeps the frame's draw list for the window loop, which draws it
/// between Raylib's begin and end calls, and reports the window's size.
/// </summary>
public sealed class FrameCapture : IRenderer
{
    private readonly IRenderer _window;
    private DrawList _last = new();

    public FrameCapture(IRenderer window) => _window = window;

    public Vector2 ScreenSize => _window.ScreenSize;

    public DrawList Last => _last;

    public void Render(DrawList frame) => _last = frame;
}
