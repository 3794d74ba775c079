using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Brings an item of its scroll view's content into view, at once or smoothly. Callbacks never wait for the scroll.</summary>
/// <remarks>Main thread. Callers pass indexes of existing content children.</remarks>
public class ScrollToItem : Component
{
    public ScrollRect? scrollRect;
    public RectTransform? itemToScrollTo;

    protected override void Awake() => scrollRect = GetComponent<ScrollRect>();

    public void ScrollTo(int childIndex, Action? callback, bool smooth)
    {
        RectTransform item = GetChildRect(childIndex);
        Scroll(item, smooth);
        callback?.Invoke();
    }

    public void ScrollTo(int childIndex, int grandchildIndex, Action? callback, bool smooth)
    {
        RectTransform item = GetChildRect(childIndex).SceneObject.GetChild(grandchildIndex).GetComponent<RectTransform>()!;
        Scroll(item, smooth);
        callback?.Invoke();
    }

    /// <summary>Jumps to the item, then also starts a smooth scroll toward the same place.</summary>
    public void ScrollTo(RectTransform item, Action? callback)
    {
        ScrollRect view = View();
        itemToScrollTo = item;
        view.FocusOnItem(item);
        StartRoutine(view.FocusOnItemCoroutine(item, 1f));
        callback?.Invoke();
    }

    public RectTransform GetChildRect(int childIndex) =>
        View().Content!.SceneObject.GetChild(childIndex).GetComponent<RectTransform>()!;

    public GardenGame? GetGardenGame(int childIndex) =>
        View().Content!.SceneObject.GetChild(childIndex).GetComponent<GardenGame>();

    /// <summary>A horizontal scroll value for the remembered item from the widths of the shown children.</summary>
    public float GetNormalizedPosition()
    {
        ScrollRect view = View();
        if (itemToScrollTo is null || view.Content is not { } content) return 0f;
        int target = itemToScrollTo.SceneObject.SiblingIndex;
        float w = (view.Viewport ?? content.ParentRect)?.Size.X ?? 0f;
        float total = 0f, sum = 0f;
        for (int i = 0; i < content.SceneObject.ChildCount; i++)
        {
            SceneObject child = content.SceneObject.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            float width = child.GetComponent<LayoutElement>() is { PreferredWidth: >= 0f } le ? le.PreferredWidth : rect.Size.X;
            total += width;
            if (i <= target) sum += width;
        }
        return Math.Clamp((sum - 0.5f * w) / (total - w) - 0.05f, 0f, 1f);
    }

    private void Scroll(RectTransform item, bool smooth)
    {
        ScrollRect view = View();
        itemToScrollTo = item;
        if (smooth) StartRoutine(view.FocusOnItemCoroutine(item, 1f));
        else view.FocusOnItem(item);
    }

    private ScrollRect View()
    {
        if (scrollRect is null || scrollRect.IsDestroyed) scrollRect = GetComponent<ScrollRect>();
        return scrollRect ?? throw new InvalidOperationException($"{Name} has no scroll view.");
    }
}
