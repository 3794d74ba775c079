/*
 * Recomputes the whole layout on every update, so a child's changed height is picked up without a
 * notification. A running offset per column places the next child there, and the tallest column
 * then sets the grid's own height.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>A masonry grid: children fill n columns by index, each column growing by its children's heights.</summary>
public class CustomDynamicHeightGrid : Component
{
    public int maxColumns = 2;
    public float spacingX = 10f;
    public float spacingY = 10f;
    public float topPadding = 20f;
    public float bottomPadding = 20f;

    protected override void Update() => ArrangeChildren();

    public void ArrangeChildren()
    {
        if (GetComponent<RectTransform>() is not { } own)
        {
            Log.Error($"[CustomDynamicHeightGrid] {Name}: the grid requires a rect transform.");
            return;
        }
        if (SceneObject.ChildCount == 0) return;
        int n = Math.Max(1, maxColumns);
        float c = (own.Size.X - spacingX * (n - 1)) / n;
        var heights = new float[n];
        Array.Fill(heights, topPadding);
        float overall = topPadding;
        for (int i = 0; i < SceneObject.ChildCount; i++)
        {
            SceneObject child = SceneObject.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            // The index also counts skipped children, so hiding one closes its gap but moves no
            // other child to a different column.
            int column = i % n;
            // With width 210, two columns and spacingX 10, c is 100 and the x offsets are -55 and
            // 55, symmetric about zero.
            rect.AnchoredPosition = new Vector2(c / 2f + (c + spacingX) * column - (c * n + spacingX * (n - 1)) / 2f, -heights[column]);
            rect.SizeDelta = rect.SizeDelta with { X = c };
            heights[column] += rect.Size.Y + spacingY;
            overall = MathF.Max(overall, heights[column]);
        }
        own.SetSizeWithCurrentAnchors(1, overall + bottomPadding);
    }
}
