using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Fits a row of cards to its view, whatever the window's shape: a few cards stay centred at full size, a longer row
/// shrinks until every card shows (down to <see cref="MinScale"/>), and only a row too long even then scrolls.
/// </summary>
/// <remarks>Main thread; on a content rectangle stretched across its viewport (a scroll view's, or any parent).</remarks>
public class CardRowFitter : Component
{
    /// <summary>The smallest the cards may get before the row scrolls instead; cards stay readable above it.</summary>
    public float MinScale = 0.55f;

    /// <summary>The scale the row shows at (1 when it fits as it is).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// A row for cards across its parent, centred vertically, laying its children out side by side at their own size
    /// and fitted by this component.
    /// </summary>
    public static RectTransform CreateRow(SceneObject parent, string name, float height, float spacing, RectOffset padding)
    {
        RectTransform row = Ui.CreateChild(parent, name);
        row.AnchorMin = new Vector2(0f, 0.5f);
        row.AnchorMax = new Vector2(1f, 0.5f);
        row.Pivot = new Vector2(0f, 0.5f);
        row.SizeDelta = new Vector2(0, height);
        row.AnchoredPosition = Vector2.Zero;
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        row.SceneObject.AddComponent<CardRowFitter>();
        return row;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { ParentRect: { } viewport } row) return;
        float needed = LayoutUtility.GetPreferredSize(row, 0);
        float neededHeight = MathF.Max(row.Size.Y, LayoutUtility.GetPreferredSize(row, 1));
        Vector2 view = viewport.Size;
        if (needed <= 0f || view.X <= 0f) return;
        float scale = MathF.Min(1f, MathF.Min(view.X / needed, neededHeight > 0f ? view.Y / neededHeight : 1f));
        bool scrolls = scale < MinScale;
        if (scrolls) scale = 1f;
        // Scaled about its left edge, the row is made as wide as the view at its own scale, so its centred cards sit
        // in the middle of the view; a scrolling row is as wide as its cards.
        float width = scrolls ? needed : view.X / scale;
        float extra = width - view.X;
        if (row.SizeDelta.X != extra) row.SizeDelta = row.SizeDelta with { X = extra };
        if (Scale != scale)
        {
            Scale = scale;
            row.Transform.LocalScale = new Vector2(scale, scale);
        }
        if (viewport.SceneObject.GetComponent<ScrollRect>() is { } scroll && scroll.Horizontal != scrolls)
        {
            scroll.Horizontal = scrolls;
            if (!scrolls) row.AnchoredPosition = row.AnchoredPosition with { X = 0f };
        }
    }
}
