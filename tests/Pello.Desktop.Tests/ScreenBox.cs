using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// An axis-aligned rectangle in one space (screen pixels, world units or reference units), for layout checks that
/// need no pixels: what overlaps, how far apart two pieces are, what stays inside what.
/// </summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The smallest box holding the points.</summary>
    public static ScreenBox Around(IEnumerable<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new ScreenBox(min, max);
    }

    /// <summary>An interface object in world units.</summary>
    public static ScreenBox World(SceneObject o) => Around(o.GetComponent<RectTransform>()!.GetWorldCorners());

    /// <summary>An interface object in screen pixels, through its canvas's event camera.</summary>
    public static ScreenBox Of(SceneObject o)
    {
        var rect = o.GetComponent<RectTransform>()!;
        var camera = rect.GetComponentInParent<Canvas>()!.EventCamera;
        return Around(rect.GetWorldCorners().Select(w => RectTransformUtility.WorldToScreenPoint(camera, w)));
    }

    /// <summary>The box a text's laid-out letters fill, in world units.</summary>
    public static ScreenBox Ink(Text text)
    {
        var rect = text.RectTransform.Rect;
        var m = text.Transform.WorldMatrix;
        var corners = new List<Vector2>();
        foreach (var line in text.Layout().Lines)
        {
            corners.Add(Vector2.Transform(new Vector2(rect.X + line.X, rect.YMax - line.Top), m));
            corners.Add(Vector2.Transform(new Vector2(rect.X + line.X + line.Width, rect.YMax - line.Top - line.Height), m));
        }
        return Around(corners);
    }

    /// <summary>A world sprite in screen pixels, as the camera sees it.</summary>
    public static ScreenBox Of(SpriteRenderer sprite, Camera? camera)
    {
        var half = sprite.Size * Vector2.Abs(sprite.Transform.LossyScale) / 2f;
        var at = sprite.Transform.Position2D;
        return Around([RectTransformUtility.WorldToScreenPoint(camera, at - half), RectTransformUtility.WorldToScreenPoint(camera, at + half)]);
    }

    /// <summary>The gap between two boxes along the axis that separates them; negative when they overlap.</summary>
    public static float Apart(ScreenBox a, ScreenBox b) =>
        MathF.Max(MathF.Max(b.Min.X - a.Max.X, a.Min.X - b.Max.X), MathF.Max(b.Min.Y - a.Max.Y, a.Min.Y - b.Max.Y));

    public bool Overlaps(ScreenBox other) => Apart(this, other) < 0f;

    /// <summary>Whether this box lies inside the other, give or take <paramref name="slack"/>.</summary>
    public bool Within(ScreenBox outer, float slack = 0f) =>
        Min.X >= outer.Min.X - slack && Min.Y >= outer.Min.Y - slack && Max.X <= outer.Max.X + slack && Max.Y <= outer.Max.Y + slack;

    /// <summary>Whether this box lies on a screen of the given size, give or take a pixel.</summary>
    public bool OnScreenOf(Vector2 screen) => Within(new ScreenBox(Vector2.Zero, screen), 1f);

    public ScreenBox Scaled(float factor) => new(Min / factor, Max / factor);
}
