using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Base of the layout groups: the active children with rects that do not ignore layout, the sizes the group reports
/// to its own parent, and the helpers that place a child from the group's top-left corner. Main thread, during layout.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = new();
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset Padding { get; set; } = new();

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children laid out in this pass, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _children;

    protected RectTransform Rect => GetOrAddComponent<RectTransform>();

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var kids = SceneObject.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            if (!k.ActiveSelf || LayoutUtility.IgnoresLayout(k)) continue;
            if (k.GetComponent<RectTransform>() is { } rt) _children.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { _totalMin.X = min; _totalPreferred.X = preferred; _totalFlexible.X = flexible; }
        else { _totalMin.Y = min; _totalPreferred.Y = preferred; _totalFlexible.Y = flexible; }
    }

    protected float TotalMin(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    protected float TotalPreferred(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    protected float TotalFlexible(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0, 0.5 or 1: where content sits along the axis (left to right, top to bottom).</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts along the axis, from the top-left, after padding and alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float required = requiredWithoutPadding + PaddingOn(axis);
        float surplus = Size(Rect, axis) - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    protected static float Size(RectTransform rt, int axis) => axis == 0 ? rt.Size.X : rt.Size.Y;

    /// <summary>Places a child at <paramref name="pos"/> from the group's top-left along the axis, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos) =>
        SetChildAlongAxis(child, axis, pos, axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y, false);

    /// <summary>Places a child at <paramref name="pos"/> from the group's top-left along the axis with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size) =>
        SetChildAlongAxis(child, axis, pos, size, true);

    private static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size, bool setSize)
    {
        // Anchored to the top-left corner along this axis, so positions count from there.
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0) { min.X = max.X = 0f; } else { min.Y = max.Y = 1f; }
        child.AnchorMin = min;
        child.AnchorMax = max;
        if (setSize)
        {
            var sd = child.SizeDelta;
            if (axis == 0) sd.X = size; else sd.Y = size;
            child.SizeDelta = sd;
        }
        var p = child.AnchoredPosition;
        if (axis == 0) p.X = pos + size * child.Pivot.X;
        else p.Y = -pos - size * (1f - child.Pivot.Y);
        child.AnchoredPosition = p;
    }
}
