using System.Numerics;
using Pello.Platform.Desktop;
using Pello.Platform.Rendering;
using Raylib_cs;

namespace Pello.Desktop.Tests;

/// <summary>The window as a screen for <see cref="Pello.Platform.Hosting.HeadlessHost"/>: each frame the engine
/// hands over is drawn at once, and a frame can be drawn again to save it. Main thread only.</summary>
internal sealed class WindowScreen : IRenderer
{
    private readonly RaylibRenderer _renderer;

    public WindowScreen(RaylibRenderer renderer) => _renderer = renderer;

    public Vector2 ScreenSize => _renderer.ScreenSize;

    /// <summary>Off, frames reach the recorder only: software drawing under Xvfb is most of a frame's cost.</summary>
    public bool Drawing { get; set; } = true;

    /// <summary>Runs after a frame is drawn and before it is shown: where the game's screen captures read it.</summary>
    public Action? AfterDraw { get; set; }

    public void Render(DrawList frame)
    {
        if (!Drawing) return;
        Raylib.BeginDrawing();
        _renderer.Render(frame);
        AfterDraw?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>Draws <paramref name="frame"/> once more and saves it as PNG; false when it could not be written.</summary>
    public bool Save(DrawList frame, string path)
    {
        Raylib.BeginDrawing();
        _renderer.Render(frame);
        var saved = ScreenCapture.SavePng(path);
        Raylib.EndDrawing();
        return saved;
    }
}
