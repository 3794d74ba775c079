using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Keeps a picture covering its whole parent at its own aspect, cropping the long side, whatever the window shape.</summary>
/// <remarks>Main thread; applied every frame before layout.</remarks>
public class EnvelopeFit : Component
{
    public Vector2 _ArtSize = new(1920, 1080);

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect || rect.ParentRect is not { } parent) return;
        Vector2 room = parent.Rect.Size;
        if (room.X <= 0f || room.Y <= 0f) return;
        float scale = MathF.Max(room.X / _ArtSize.X, room.Y / _ArtSize.Y);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = _ArtSize * scale;
    }
}
