using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Hosting;

/// <summary>Hands each frame to the recorder and then to a real screen, which also gives the size.</summary>
internal sealed class MirroredRenderer : IRenderer
{
    private readonly RecordingRenderer _recorder;
    private readonly IRenderer _screen;

    public MirroredRenderer(RecordingRenderer recorder, IRenderer screen)
    {
        _recorder = recorder;
        _screen = screen;
    }

    public Vector2 ScreenSize => _screen.ScreenSize;

    public void Render(DrawList frame)
    {
        _recorder.ScreenSize = _screen.ScreenSize;
        _recorder.Render(frame);
        _screen.Render(frame);
    }
}
