/*
 * Turns a canvas's object tree into a flat list of UiEntry values and supplies the box arithmetic
 * for clipping and hit tests. Collect sets up the matrices and starts Walk, which adds its own
 * object's graphics and then calls itself for each child. Inherited state travels in by-value
 * parameters, so a change made on one object reaches its descendants but not its siblings. Entries
 * are appended without clearing the list or sorting by key, so a caller that reuses a list must
 * clear it. Clips are screen-space boxes held as x, y, width and height, and a null clip means
 * unclipped.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Lists a root canvas's live graphics in draw order (hierarchy order, parents before children), carrying down world
/// placement, canvas group alpha and raycast blocking, mask clips (intersected when nested) and the sort key of the
/// nearest canvas that sorts on its own.
/// </summary>
internal static class CanvasWalker
{
    public static void Collect(Canvas root, Vector2 screen, List<UiEntry> into)
    {
        var toScreen = root.WorldToScreen(screen);
        var obj = root.SceneObject;
        // Walk multiplies in the root's own local matrix, so the starting matrix has to be the
        // parent's; the root's world matrix would apply its transform twice.
        var parentWorld = obj.Parent is { } p ? p.Transform.WorldMatrix : Matrix3x2.Identity;
        Walk(obj, parentWorld, toScreen, 1f, null, true, root.SortKey, root, into);
    }

    private static void Walk(SceneObject o, Matrix3x2 parentWorld, Matrix3x2 toScreen, float alpha, Vector4? clip,
        bool raycasts, long key, Canvas root, List<UiEntry> into)
    {
        if (!o.ActiveSelf) return;
        var world = o.Transform.LocalMatrix * parentWorld;
        var comps = o.Components;
        Vector4? childClip = clip;
        int firstGraphic = -1;
        bool visible = true;
        // Group, sorting and clip state is settled over all components before any graphic is
        // added, so a CanvasGroup listed after a graphic still affects it.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case CanvasGroup g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    raycasts = g.IgnoreParentGroups ? g.BlocksRaycasts : raycasts && g.BlocksRaycasts;
                    break;
                case Canvas nested when !ReferenceEquals(nested, root) && nested.OverrideSorting:
                    key = nested.SortKey;
                    break;
                case Graphic:
                    if (firstGraphic < 0) firstGraphic = i;
                    break;
                case IClipper clipper when clipper.Clips:
                    if (c is Mask { ShowMaskGraphic: false }) visible = false;
                    // Only childClip narrows. The object's own graphics are added with the
                    // inherited clip, so a mask does not cut the graphic beside it.
                    childClip = Intersect(childClip, ScreenBox(o.GetComponent<RectTransform>(), world * toScreen));
                    break;
            }
        }
        if (firstGraphic >= 0)
        {
            for (int i = firstGraphic; i < comps.Count; i++)
                if (comps[i] is Graphic { IsActiveAndEnabled: true } g) into.Add(new UiEntry(g, world, alpha, clip, raycasts, key) { Visible = visible });
        }
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], world, toScreen, alpha, childClip, raycasts, key, root, into);
    }

    /// <summary>The screen-space box (x, y, width, height) around a rect under a local-to-screen matrix.</summary>
    public static Vector4 ScreenBox(RectTransform? rt, Matrix3x2 localToScreen)
    {
        if (rt is null) return new Vector4(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
        var r = rt.Rect;
        var a = Vector2.Transform(r.Min, localToScreen);
        var b = Vector2.Transform(r.Max, localToScreen);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), localToScreen);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), localToScreen);
        // Under rotation any corner can be the outermost one, so all four take part.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static Vector4 Intersect(Vector4? a, Vector4 b)
    {
        if (a is not { } r) return b;
        float x0 = MathF.Max(r.X, b.X), y0 = MathF.Max(r.Y, b.Y);
        float x1 = MathF.Min(r.X + r.Z, b.X + b.Z), y1 = MathF.Min(r.Y + r.W, b.Y + b.W);
        // Disjoint boxes give a size of zero, not a negative one. Boxes (0, 0, 100, 100) and (60,
        // 50, 100, 100) give (60, 50, 40, 50).
        return new Vector4(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public static bool Contains(Vector4? clip, Vector2 p) =>
        clip is not { } c || (p.X >= c.X && p.X <= c.X + c.Z && p.Y >= c.Y && p.Y <= c.Y + c.W);
}
