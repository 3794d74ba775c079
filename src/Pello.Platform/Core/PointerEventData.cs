using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>What a pointer handler is told about the event.</summary>
public sealed class PointerEventData
{
    /// <summary>Current pointer position, screen pixels (y down).</summary>
    public Vector2 Position { get; init; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>The object whose click area was hit.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>0 for the mouse or the first touch.</summary>
    public int PointerId { get; init; }
}
