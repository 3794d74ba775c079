using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

public static partial class ExtensionMethods
{
    /// <summary>Gives the element its own canvas (added when missing) that overrides the parent's sorting at <paramref name="order"/>.</summary>
    public static void AddSortingTop(this RectTransform rect, int order)
    {
        var canvas = rect.SceneObject.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    /// <summary>Destroys the element's own canvas, whoever added it.</summary>
    public static void RemoveSortingTop(this RectTransform rect) => rect.SceneObject.GetComponent<Canvas>()?.DestroyComponent();

    public static void SetPivot(this RectTransform rect, PivotPresets preset)
    {
        var p = GetVector2FromPivot(preset);
        rect.SetPivot(p.X, p.Y);
    }

    /// <summary>Changes the pivot while the element stays where it is on screen; a missing element is ignored.</summary>
    public static void SetPivot(this RectTransform? rect, float x, float y)
    {
        if (rect is null || rect.IsDestroyed) return;
        rect.SetPivotKeepingPlace(new Vector2(x, y));
    }

    /// <summary>Moves the element under <paramref name="parent"/> and writes its anchors, offsets, pivot, world rotation
    /// and scale back as they were.</summary>
    public static void ReparentWithSameLocalProperties(this RectTransform rect, Transform parent)
    {
        var anchored = rect.AnchoredPosition;
        var sizeDelta = rect.SizeDelta;
        var anchorMin = rect.AnchorMin;
        var anchorMax = rect.AnchorMax;
        var pivot = rect.Pivot;
        float z = rect.Transform.LocalPosition.Z;
        var offsetMin = rect.OffsetMin;
        var offsetMax = rect.OffsetMax;
        float rotation = rect.Transform.Rotation;
        var scale = rect.Transform.LocalScale;
        rect.SceneObject.SetParent(parent.SceneObject, worldPositionStays: false);
        rect.AnchoredPosition = anchored;
        rect.SizeDelta = sizeDelta;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.Transform.LocalPosition = rect.Transform.LocalPosition with { Z = z };
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        rect.Transform.Rotation = rotation;
        rect.Transform.LocalScale = scale;
    }

    /// <summary>Fades the group out linearly, then destroys its object and calls <paramref name="done"/> (when given).</summary>
    public static Tween FadeOutCanvasGroup(this CanvasGroup group, float duration, Action? done) =>
        group.TweenFade(0f, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            group.SceneObject.Destroy();
            done?.Invoke();
        });

    /// <summary>True when an element under the pointer (by the event system's ray cast) carries a button.</summary>
    public static bool IsClickOverButton(this Component? unused)
    {
        var engine = unused?.Engine ?? Engine.Current;
        if (engine is null) return false;
        var hits = new List<RaycastResult>();
        engine.EventSystem.RaycastAll(engine.Input.PointerPosition, hits);
        foreach (var hit in hits)
            if (hit.Object.GetComponent<Button>() is not null) return true;
        return false;
    }
}
