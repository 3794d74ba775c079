/*
 * Converts between the content's place and a 0..1 scroll position, and measures how far the
 * content has strayed past the view's edges. Everything starts from Bounds, which is recomputed
 * from the live transforms on each call, so nothing here is cached. The setters write the
 * content's anchored position and raise OnValueChanged, while CalculateOffset only reports a
 * correction for the drag, wheel and glide code to apply.
 */
using System.Numerics;

namespace Pello.Platform.UI;

public sealed partial class ScrollRect
{
    /// <summary>Scroll position per axis: 0 shows the content's left/bottom edge, 1 its right/top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each axis moves and notifies on its own, so one assignment can raise OnValueChanged
            // twice, the first time with the old vertical value.
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var view, out var content)) return 0f;
        float vMin = C(view.Min, axis), cMin = C(content.Min, axis);
        float hidden = C(content.Size, axis) - C(view.Size, axis);
        // Bounds widens small content to the view, so nothing is hidden and dividing would fail;
        // the answer is then just 0 or 1.
        if (hidden <= 0f) return vMin > cMin ? 1f : 0f;
        // With a view of 0..100 and content at -50..250, 200 units are hidden and the result is 50
        // / 200 = 0.25.
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null || !float.IsFinite(value) || !Bounds(out var view, out var content)) return;
        float hidden = C(content.Size, axis) - C(view.Size, axis);
        // The inverse of GetNormalized: 0.25 with 200 hidden puts the content's lower edge 50
        // below the view's. The value is not clamped, so 1.5 scrolls past the edge.
        float delta = C(view.Min, axis) - value * hidden - C(content.Min, axis);
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        if (MathF.Abs(delta) > 0.0001f)
        {
            Content.AnchoredPosition = p;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to be back inside the edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted || !Bounds(out var view, out var content)) return offset;
        var min = content.Min + delta;
        var max = content.Max + delta;
        if (Horizontal)
        {
            // View 0..100 and content 0..300 moved by 20 leaves a gap of 20 on the left, giving an
            // offset of -20.
            if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    /// <summary>The viewport's rect and the content's bounds in the viewport's space; content smaller than the view
    /// counts as view-sized around its pivot, so it rests in place.</summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        if (Content is null) return false;
        var viewRect = ViewRect;
        view = viewRect.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        // A viewport scaled to zero has no inverse; callers then read position 0, skip the move or
        // get a zero offset.
        if (!System.Numerics.Matrix3x2.Invert(viewRect.Transform.WorldMatrix, out var inv)) return false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Taking the extremes of all four corners gives the enclosing box even when the content is
        // rotated.
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, inv);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var pivot = Content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float diff = C(view.Size, axis) - C(size, axis);
            if (diff <= 0f) continue;
            // For a view of 100, content of 40 and pivot 0, diff is 60 and shift -30, so min stays
            // and max grows by 60; pivot 0.5 grows both sides by 30.
            float shift = diff * (C(pivot, axis) - 0.5f);
            // Grow the small content's bounds to the view around its pivot.
            if (axis == 0) { min.X -= diff / 2f + shift; max.X += diff / 2f - shift; }
            else { min.Y -= diff / 2f + shift; max.Y += diff / 2f - shift; }
        }
        content = Rect.FromMinMax(min, max);
        return true;
    }

    private static float C(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
