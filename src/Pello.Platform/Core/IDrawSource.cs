using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Core;

/// <summary>
/// Something besides sprite renderers that puts quads into the frame (UI canvases, particles, lines). Called on the
/// main thread while the draw list is built, after the sprites and before the sort; give commands sort keys that
/// place them against the sprites (camera rank, sorting layer, order, z).
/// </summary>
public interface IDrawSource
{
    void AddTo(DrawList list, Vector2 screenSize);
}
