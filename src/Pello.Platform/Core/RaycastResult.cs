using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>One hit of a raycast. Higher <see cref="SortKey"/> is nearer the viewer; within equal keys higher
/// <see cref="Depth"/> is drawn later and so is on top.</summary>
public readonly record struct RaycastResult(SceneObject Object, IRaycaster Module, long SortKey, int Depth, Vector2 ScreenPosition)
{
    /// <summary>True when the hit is a UI graphic (its module is a canvas raycaster).</summary>
    public bool IsUi { get; init; }

    /// <summary>Screen pixels per reference pixel at the hit (canvas scale for UI, 1 elsewhere).</summary>
    public float Scale { get; init; } = 1f;
}
