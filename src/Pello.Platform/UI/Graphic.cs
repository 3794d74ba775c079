using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.UI;

/// <summary>
/// Something a canvas draws in its rectangle: an image, a text, a mesh. It takes pointer events while
/// <see cref="RaycastTarget"/> is set (unless a canvas group above blocks none). Main thread only.
/// </summary>
public abstract class Graphic : Component, IHasColor, IHasAlpha
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>False lets pointer events pass through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= GetOrAddComponent<RectTransform>();

    /// <summary>The nearest enabled canvas on this object or above, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Adds this graphic's commands for the frame. Called while the draw list is built, in draw order.</summary>
    protected internal abstract void Populate(in UiDrawContext context);

    /// <summary>True when the canvas-space point (in this graphic's local space) is a hit; the whole rect by default.</summary>
    protected internal virtual bool IsRaycastLocationValid(System.Numerics.Vector2 local) => RectTransform.Rect.Contains(local);

    /// <summary>Asks for a layout pass, after a change that alters this graphic's preferred size.</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkDirty(RectTransform);

    protected override void Awake() => _ = RectTransform;
}
