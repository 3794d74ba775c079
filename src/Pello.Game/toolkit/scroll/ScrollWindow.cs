using Pello.Platform.UI;

namespace Pello;

/// <summary>Makes a rect a scrolling window: it clips its content, catches drags over its empty parts, and scrolls one way.</summary>
/// <remarks>Main thread, while a screen is built. A window that already has a picture keeps it as its backdrop.</remarks>
public static class ScrollWindow
{
    public static ScrollRect Make(RectTransform view, bool vertical = true)
    {
        view.SceneObject.AddComponent<RectMask2D>();
        if (view.GetComponent<Image>() is not { } catcher)
        {
            catcher = view.SceneObject.AddComponent<Image>();
            catcher.Color = Pello.Platform.Rendering.Color.Clear;
        }
        catcher.RaycastTarget = true;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Vertical) = (!vertical, vertical);
        scroll.Viewport = view;
        return scroll;
    }
}
