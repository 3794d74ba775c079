using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Core;

/// <summary>
/// Something in the world besides sprite renderers (lines, particles) that the draw list builder asks once per
/// camera that sees its layer, for the screen and for render textures alike. Main thread, while the list is built.
/// </summary>
public interface IWorldDrawSource
{
    /// <summary>The object whose layer decides which cameras ask.</summary>
    SceneObject SceneObject { get; }

    /// <param name="list">The list to add to.</param>
    /// <param name="cameraRank">The camera's place in its draw order, for <see cref="SortKeys.For"/>.</param>
    /// <param name="worldToPixels">World (y up) to the pixels of the screen or target (y down).</param>
    void AddTo(DrawList list, int cameraRank, in Matrix3x2 worldToPixels);
}
