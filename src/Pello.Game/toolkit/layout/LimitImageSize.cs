using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Fits an image inside its parent once it has a sprite: native size when it fits, else scaled down and centred.</summary>
public class LimitImageSize : Component
{
    public Image? image;
    public RectTransform? parentRectTransform;
    public Routine? checkImageCoroutine;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        parentRectTransform = SceneObject.Parent?.GetComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        StopRoutine(checkImageCoroutine);
        checkImageCoroutine = StartRoutine(CheckAndResizeImage());
    }

    protected override void OnDisable()
    {
        StopRoutine(checkImageCoroutine);
        checkImageCoroutine = null;
    }

    public IEnumerator CheckAndResizeImage()
    {
        while (image?.NativeSize is null)
            yield return WaitForEndOfFrame.Instance;
        if (parentRectTransform is not null) Fit(image, parentRectTransform.Size, image.NativeSize.Value);
        checkImageCoroutine = null;
    }

    /// <summary>The size an image of the sprite's size takes in a parent of the given size.</summary>
    public static Vector2 FittedSize(Vector2 parent, Vector2 sprite)
    {
        if (sprite.X < parent.X && sprite.Y < parent.Y) return sprite;
        return sprite.X / sprite.Y > parent.X / parent.Y
            ? new Vector2(parent.X, parent.X / sprite.X * sprite.Y)
            : new Vector2(sprite.X * parent.Y / sprite.Y, parent.Y);
    }

    private static void Fit(Image image, Vector2 parent, Vector2 sprite)
    {
        RectTransform rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = FittedSize(parent, sprite);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
