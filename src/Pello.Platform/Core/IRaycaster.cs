using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>
/// Finds what lies under a screen point for the event system: a canvas's graphics, or the 2D click areas.
/// Main thread, at the input point of the frame (and whenever someone asks for a raycast).
/// </summary>
public interface IRaycaster
{
    /// <summary>Appends every hit under <paramref name="screen"/> (pixels, y down), in any order.</summary>
    void Raycast(Vector2 screen, List<RaycastResult> results);
}
