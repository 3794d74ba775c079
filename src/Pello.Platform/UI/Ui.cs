using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>Shortcuts for building screens in code. Main thread only.</summary>
public static class Ui
{
    /// <summary>
    /// A root overlay canvas scaled to the 1920 × 1080 reference (match <paramref name="match"/>) with a raycaster,
    /// added to <paramref name="scene"/> as a root.
    /// </summary>
    public static Canvas CreateCanvas(Scene scene, string name, int sortingOrder = 0, float match = 0f)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        obj.AddComponent<GraphicRaycaster>();
        scene.Add(obj);
        return canvas;
    }

    /// <summary>A child with a rect transform: centred anchors, the given size.</summary>
    public static RectTransform CreateChild(SceneObject parent, string name, Vector2? size = null)
    {
        var obj = new SceneObject(name);
        var rt = obj.AddComponent<RectTransform>();
        if (size is { } s) rt.SizeDelta = s;
        obj.SetParent(parent, false);
        return rt;
    }

    /// <summary>Stretches the rect over its parent, inset by the given margins.</summary>
    public static RectTransform Stretch(this RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>Sets anchors (both to <paramref name="anchor"/>), pivot, position and size in one go.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
