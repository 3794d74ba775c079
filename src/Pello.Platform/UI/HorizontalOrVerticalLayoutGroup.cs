/*
 * Shares one algorithm between rows and columns, with IsVertical telling which axis the children
 * run along. For each axis CalcAlongAxis totals the children's minimum, preferred and flexible
 * sizes, and SetChildrenAlongAxis uses those totals to hand out the real size, so the calculation
 * has to come first. Both get their figures from ChildSizes with the same control and expand
 * flags, which keeps the totals in step with the placement. Along the run sizes add up; across it
 * each child is handled independently.
 */
namespace Pello.Platform.UI;

/// <summary>
/// Lays the children out in a row or a column: spacing between them (negative overlaps), padding, alignment of the
/// whole run, optional control of the children's sizes (from their layout sizes) and expansion into spare room.
/// Main thread, during layout.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private protected abstract bool IsVertical { get; }

    public float Spacing { get; set; }

    /// <summary>Give every child a share of the spare room along the axis (a flexible size of at least 1).</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Set the children's widths from their layout sizes (else only their positions are set).</summary>
    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ReverseArrangement { get; set; }

    protected void CalcAlongAxis(int axis)
    {
        float padding = PaddingOn(axis);
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        // True when the axis is at right angles to the run: axis 0 for a column, axis 1 for a row.
        bool across = IsVertical ^ (axis == 1);
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && children.Count > 0)
        {
            // The loop added a spacing after every child, and the last has no neighbour. Three
            // children of 50 with spacing 10 and padding 20 total 20 + 180 - 10 = 190.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // Preferred is raised to at least the minimum, so the division for lerp in
        // SetChildrenAlongAxis has a positive divisor whenever the two differ.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis)
    {
        float size = Size(Rect, axis);
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float alignment = AlignmentOnAxis(axis);
        bool across = IsVertical ^ (axis == 1);
        var children = RectChildren;
        int n = children.Count;
        if (across)
        {
            float inner = size - PaddingOn(axis);
            for (int i = 0; i < n; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // In a group of 200 with padding 20, a child with minimum 50 and preferred 120
                // gets 120, or the full inner 180 if it is flexible.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - Own(child, axis)) * alignment);
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float multiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            // With no flexible child the spare room moves the whole run by its alignment.
            // Otherwise it is split by weight: a surplus of 90 over weights 1 and 2 adds 30 and
            // 60.
            if (TotalFlexible(axis) == 0f) pos = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else if (TotalFlexible(axis) > 0f) multiplier = surplus / TotalFlexible(axis);
        }
        float lerp = 0f;
        // Below the preferred total, children shrink towards their minimum by the same fraction:
        // minimum 100, preferred 300 and size 200 give 0.5. Below the minimum total it stays 0 and
        // the run overflows.
        if (TotalMin(axis) != TotalPreferred(axis))
            lerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        for (int k = 0; k < n; k++)
        {
            // Reversal changes only which child takes the next slot; positions still advance from
            // the start.
            var child = children[ReverseArrangement ? n - 1 - k : k];
            ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            float childSize = min + (preferred - min) * lerp + flexible * multiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - Own(child, axis)) * alignment);
            // Advances by the slot, not the child's own size, so expanded children without size
            // control spread apart.
            pos += childSize + Spacing;
        }
    }

    private static float Own(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = Own(child, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies without size control too: the slot then grows while the child keeps its size.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }
}
