/*
 * Lays out the child images once at start, and again only when ApplyLayout is called. Items
 * filters the children and derives their sizes from the row height, Total sums the widths with the
 * gaps, and ApplyLayout uses both to walk a cursor from the left edge of the centred group.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>A centred row of images, each sized by its sprite's proportions to the row's height; laid out at start.</summary>
public class CustomHorizontalLayout : Component
{
    public float spacing = 5f;

    protected override void Start() => ApplyLayout();

    public void ApplyLayout()
    {
        if (GetComponent<RectTransform>() is not { } own) return;
        List<(RectTransform Rect, float Width, float Height)> items = Items(own.Size.Y);
        float x = (own.Size.X - Total(items)) / 2f;
        foreach ((RectTransform rect, float width, float height) in items)
        {
            rect.SizeDelta = new Vector2(width, height);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            // x is the item's left edge, measured from the row's left. In a 255 wide row, widths
            // 100 and 50 with spacing 5 total 155, so x starts at 50 and the centres fall at 100
            // and 180.
            rect.AnchoredPosition = new Vector2(x + width / 2f, 0f);
            x += width + spacing;
        }
    }

    public float CalculateTotalWidth() => GetComponent<RectTransform>() is { } own ? Total(Items(own.Size.Y)) : 0f;

    private float Total(List<(RectTransform Rect, float Width, float Height)> items)
    {
        float sum = items.Sum(i => i.Width + spacing);
        // The sum holds one gap too many, after the last item; an empty list gives 0 and must not
        // go negative.
        return sum > spacing ? sum - spacing : sum;
    }

    private List<(RectTransform Rect, float Width, float Height)> Items(float rowHeight)
    {
        var items = new List<(RectTransform, float, float)>();
        foreach (SceneObject child in SceneObject.Children)
        {
            if (!child.ActiveInHierarchy || child.GetComponent<Image>() is not { Sprite: not null } image) continue;
            if (image.NativeSize is not { } sprite || sprite.Y <= 0f) continue;
            // Padding comes off both top and bottom: a row of 100 with padding 10 leaves 80, so a
            // 200 by 100 sprite becomes 160 wide.
            float g = child.GetComponent<VerticalPadding>() is { } pad ? rowHeight - 2f * pad.padding : rowHeight;
            items.Add((image.RectTransform, sprite.X / sprite.Y * g, g));
        }
        return items;
    }
}
