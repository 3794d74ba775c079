using System.Numerics;

namespace Pello.Platform.Rendering;

/// <summary>Draws a frame's draw list. Main thread only.</summary>
public interface IRenderer
{
    /// <summary>The drawable area in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Draws one frame. The list is sorted by the engine before this call.</summary>
    void Render(DrawList frame);
}
