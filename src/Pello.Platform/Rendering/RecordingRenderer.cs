using System.Numerics;

namespace Pello.Platform.Rendering;

/// <summary>
/// A renderer that keeps a copy of the last frame's draw list, for headless runs and tests. It draws nothing itself;
/// with a <see cref="Screen"/> each frame is drawn there too.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private Vector2 _screenSize;

    public RecordingRenderer(Vector2 screenSize) => _screenSize = screenSize;

    public RecordingRenderer() : this(new Vector2(1920, 1080)) { }

    /// <summary>The pretend drawable area, or the screen's when there is one; may be changed between frames.</summary>
    public Vector2 ScreenSize { get => Screen?.ScreenSize ?? _screenSize; set => _screenSize = value; }

    /// <summary>A real screen (a window) that draws each frame after it is recorded, and gives the size.</summary>
    public IRenderer? Screen { get; init; }

    /// <summary>A copy of the last rendered frame.</summary>
    public DrawList LastFrame { get; } = new();

    public int FramesRendered { get; private set; }

    /// <summary>Every render texture key released so far.</summary>
    public List<string> Released { get; } = new();

    public void Render(DrawList frame)
    {
        LastFrame.Clear();
        LastFrame.ClearColor = frame.ClearColor;
        var commands = frame.Commands;
        for (int i = 0; i < commands.Count; i++) LastFrame.Add(commands[i]);
        foreach (var pass in frame.Targets)
        {
            var copy = new TargetPass(pass.Key, pass.Width, pass.Height);
            foreach (var c in pass.Commands.Commands) copy.Commands.Add(c);
            LastFrame.AddTarget(copy);
        }
        foreach (var key in frame.ReleasedTargets)
        {
            LastFrame.AddReleasedTarget(key);
            Released.Add(key);
        }
        FramesRendered++;
        Screen?.Render(frame);
    }

    /// <summary>The first command of the last frame drawn for the named object, or null.</summary>
    public DrawCommand? FindBySource(string objectName)
    {
        foreach (var c in LastFrame.Commands)
            if (c.Source == objectName) return c;
        return null;
    }
}
