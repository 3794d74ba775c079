using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello.Platform.UI;

/// <summary>
/// A UI rectangle placed by anchors inside its parent's rectangle. Main thread only.
/// </summary>
/// <remarks>
/// The rect transform owns its object's <see cref="Core.Transform.LocalPosition"/> (x, y) whenever the parent also
/// has a rect transform: the local position is the pivot's place in the parent's rectangle, written at once whenever
/// anchors, pivot, position or size change here or in a parent (and again by the layout pass each frame). Rotation
/// and scale stay the transform's own. A root rect (a canvas) is placed by its canvas or, in world space, by its
/// transform. The rectangle in local space is (−pivot × size, size), y up; canvas units throughout.
/// </remarks>
public sealed class RectTransform : Component, IHasAnchoredPosition, IHasSizeDelta, IHasPivot
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100f);

    /// <summary>Raised after the size of the rectangle changed (also when a parent's change resized it).</summary>
    public event Action<RectTransform>? RectChanged;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value, true); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value, true); }

    /// <summary>The point, in 0..1 of the size, that the position refers to and the object rotates and scales about.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value, false); }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' box blended by the pivot).</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value, false); }

    /// <summary>The size minus the anchors' box size (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value, true); }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            SetBoth(_anchoredPosition + d * (Vector2.One - _pivot), _sizeDelta - d);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            SetBoth(_anchoredPosition + d * _pivot, _sizeDelta + d);
        }
    }

    /// <summary>The rect transform of the parent object, or null at a root.</summary>
    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    /// <summary>The rectangle in local space (lower-left corner at −pivot × size).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height: the parent's size times the anchors' spread, plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent is null ? _sizeDelta : parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>Sets the size along one axis keeping the anchors (0 = horizontal, 1 = vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var d = _sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Changes the pivot while the rectangle stays where it is on screen.</summary>
    public void SetPivotKeepingPlace(Vector2 pivot)
    {
        var before = WorldPoint(Rect.Min);
        _pivot = pivot;
        Apply(false);
        var after = WorldPoint(Rect.Min);
        var parent = Transform.Parent;
        var shift = parent is null ? before - after
            : parent.InverseTransformPoint(before) - parent.InverseTransformPoint(after);
        if (ParentRect is null) Transform.LocalPosition2D += shift;
        else AnchoredPosition += shift;
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = Transform.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The four world corners as a new array (lower-left, upper-left, upper-right, lower-right).</summary>
    public Vector2[] GetWorldCorners()
    {
        var c = new Vector2[4];
        GetWorldCorners(c);
        return c;
    }

    private Vector2 WorldPoint(Vector2 local) => Transform.TransformPoint(local);

    // A NaN or infinite value (a broken tween, a division by zero) would spread to every child; it is ignored.
    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private void Set(ref Vector2 field, Vector2 value, bool resizes)
    {
        if (field == value || !Finite(value)) return;
        field = value;
        Apply(resizes);
    }

    private void SetBoth(Vector2 position, Vector2 sizeDelta)
    {
        if (!Finite(position) || !Finite(sizeDelta)) return;
        bool resized = sizeDelta != _sizeDelta;
        _anchoredPosition = position;
        _sizeDelta = sizeDelta;
        Apply(resized);
    }

    /// <summary>Writes the local position; after a resize, re-places the children and raises <see cref="RectChanged"/>.</summary>
    internal void Apply(bool resized)
    {
        PlaceInParent();
        if (!resized) return;
        OnResized();
    }

    internal void OnResized()
    {
        var kids = SceneObject.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var rt = kids[i].GetComponent<RectTransform>();
            if (rt is null) continue;
            rt.PlaceInParent();
            if (rt._anchorMin != rt._anchorMax) rt.OnResized();
        }
        LayoutRebuilder.MarkDirty(this);
        if (RectChanged is { } changed)
        {
            try { changed(this); }
            catch (Exception e) { Logging.Log.Error($"[RectTransform] RectChanged on '{Name}' threw: {e}"); }
        }
    }

    /// <summary>Puts the pivot at its place in the parent's rectangle (nothing at a root).</summary>
    internal void PlaceInParent()
    {
        var parent = ParentRect;
        if (parent is null) return;
        var pr = parent.Rect;
        var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var p = pr.Min + anchor * pr.Size + _anchoredPosition;
        var t = Transform;
        var lp = t.LocalPosition;
        if (lp.X != p.X || lp.Y != p.Y) t.LocalPosition = new Vector3(p, lp.Z);
    }

    /// <summary>After a re-parent: keeps the world place (the anchored position absorbs it) or the anchored values.</summary>
    internal void OnParentChanged(bool keepWorld)
    {
        var parent = ParentRect;
        if (keepWorld && parent is not null)
        {
            var pr = parent.Rect;
            _anchoredPosition = Transform.LocalPosition2D - (pr.Min + Vector2.Lerp(_anchorMin, _anchorMax, _pivot) * pr.Size);
        }
        ForceUpdateRectTransforms();
    }

    /// <summary>Re-places this rect and its whole subtree (after a re-parent or a screen change).</summary>
    public void ForceUpdateRectTransforms()
    {
        PlaceInParent();
        OnResized();
    }

    protected override void OnEnable()
    {
        PlaceInParent();
        LayoutRebuilder.MarkDirty(this);
    }

    protected override void OnDisable() => LayoutRebuilder.MarkDirty(ParentRect);
}
