using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The bubble over the main character; it turns with the character while its text stays readable.</summary>
/// <remarks>Main thread.</remarks>
public class SpeechBubble : Component
{
    /// <summary>The bubble's full size (not 1).</summary>
    public const float ShownScale = 1.1149f;

    public Transform? _Pello;
    public SceneObject? bubbleObject;
    public Text? textMesh;

    public void Show(string message)
    {
        if (bubbleObject is null) return;
        // A hide still running would switch the bubble off at its end; a new message wins over it.
        Tween.KillTweensOf(bubbleObject.Transform);
        bubbleObject.SetActive(true);
        bubbleObject.Transform.TweenScale(ShownScale, 0.4f).SetEase(Ease.OutBack).SetLink(bubbleObject);
        if (textMesh is not null) textMesh.Value = message;
    }

    public void Hide()
    {
        if (bubbleObject is null) return;
        SceneObject bubble = bubbleObject;
        Tween.KillTweensOf(bubble.Transform);
        bubble.Transform.TweenScale(0f, 0.4f).SetEase(Ease.InBack).SetLink(bubble).OnComplete(() => bubble.SetActive(false));
    }

    protected override void Update()
    {
        if (textMesh is null || _Pello is null) return;
        float s = _Pello.LocalScale.X > 0f ? 1f : -1f;
        textMesh.Transform.LocalScale = textMesh.Transform.LocalScale with { X = s };
        KeepOnScreen();
    }

    // A walker near the edge of the view would have half its line cut off: slide the bubble sideways into view.
    private void KeepOnScreen()
    {
        if (bubbleObject is not { ActiveSelf: true } || bubbleObject.Transform.Parent is not { } holder) return;
        if (bubbleObject.GetComponent<RectTransform>() is not { } rect) return;
        if (GetComponentInParent<Canvas>() is not { RenderMode: RenderMode.WorldSpace } || Engine.MainCamera is not { } camera) return;
        float sx = holder.LossyScale.X;
        Vector2 screen = Engine.Renderer.ScreenSize;
        if (sx == 0f || screen.Y <= 0f) return;
        float halfView = camera.OrthographicSize * screen.X / screen.Y;
        float cx = camera.Transform.Position2D.X;
        float halfWidth = rect.SizeDelta.X / 2f * ShownScale * MathF.Abs(sx);
        float margin = halfView * EdgeMargin;
        float shift = ShiftInto(holder.Position2D.X, halfWidth, cx - halfView + margin, cx + halfView - margin);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = shift / sx };
    }

    /// <summary>Share of half the view kept free between the bubble and the screen's edge.</summary>
    public const float EdgeMargin = 0.02f;

    /// <summary>How far to move a span centred at <paramref name="centre"/> so it lies within [min, max]; centred when it cannot fit.</summary>
    public static float ShiftInto(float centre, float halfWidth, float min, float max)
    {
        if (2f * halfWidth >= max - min) return (min + max) / 2f - centre;
        if (centre - halfWidth < min) return min - (centre - halfWidth);
        if (centre + halfWidth > max) return max - (centre + halfWidth);
        return 0f;
    }
}
