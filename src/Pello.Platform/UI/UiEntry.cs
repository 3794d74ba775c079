using System.Numerics;

namespace Pello.Platform.UI;

/// <summary>One live graphic of a canvas as the walk found it: placement, inherited alpha, clip and raycast state.</summary>
internal readonly record struct UiEntry(Graphic Graphic, Matrix3x2 World, float Alpha, Vector4? Clip, bool Raycasts, long SortKey)
{
    /// <summary>False for a mask's own graphic when the mask hides it (it still takes the pointer).</summary>
    public bool Visible { get; init; } = true;
}
