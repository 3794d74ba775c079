/*
 * Sets the image to the largest size that fits the screen at its sprite's proportions, once at
 * start unless called again; its position is left alone.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>Sizes an image to the screen keeping its sprite's proportions; at start.</summary>
public class LimitScreenHeight : Component
{
    public RectTransform? rectTransform;
    public Image? image;

    protected override void Start() => AdjustImageSizeAndPosition();

    public void AdjustImageSizeAndPosition()
    {
        rectTransform ??= GetComponent<RectTransform>();
        image ??= GetComponent<Image>();
        if (image?.NativeSize is not { } sprite || sprite.Y <= 0f)
        {
            Log.Warning($"[LimitScreenHeight] {Name}: no sprite on the image.");
            return;
        }
        float a = sprite.X / sprite.Y, w = ScreenInfo.Width, h = ScreenInfo.Height;
        // The wider shape is bound by width, the other by height: a 2:1 sprite on a 1000 by 800
        // screen becomes 1000 by 500.
        if (rectTransform is not null && h > 0f) rectTransform.SizeDelta = a > w / h ? new Vector2(w, w / a) : new Vector2(a * h, h);
    }
}
