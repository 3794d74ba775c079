using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Keeps a group laid out at its design size and scales it down evenly, about its pivot, until it fits its parent;
/// never up. For screens whose pieces must stay together on short or narrow windows.
/// </summary>
/// <remarks>Main thread; applied every frame before layout.</remarks>
public class ShrinkToFit : Component
{
    /// <summary>The scale the group shows at (1 when it fits as designed).</summary>
    public float Scale { get; private set; } = 1f;

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { ParentRect: { } parent } rect) return;
        Vector2 room = parent.Rect.Size, size = rect.SizeDelta;
        if (room.X <= 0f || room.Y <= 0f || size.X <= 0f || size.Y <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        if (scale == Scale && rect.Transform.LocalScale.X == scale) return;
        Scale = scale;
        rect.Transform.LocalScale = new Vector2(scale, scale);
    }
}
