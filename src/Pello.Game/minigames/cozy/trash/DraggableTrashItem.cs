using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A litter item in the grid: dragged on top of everything under the pointer, then handed to the controller with
/// the bin it was let go over (none over anything else); back to its grid place on a miss.
/// </summary>
public sealed class DraggableTrashItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int ReturnSorting = 3005;

    public Canvas? canvas;
    public Camera? canvasCamera;
    public CanvasGroup? canvasGroup;
    public CozyTrashController? gameManager;
    public Vector2 originalAnchoredPosition;
    public SceneObject? originalParent;
    public RectTransform? rectTransform;

    public void Initialize(CozyTrashController manager)
    {
        gameManager = manager;
        rectTransform = GetOrAddComponent<RectTransform>();
        canvas = SceneObject.GetComponentInParent<Canvas>() ?? Engine.FindObjectByType<Canvas>();
        canvasCamera = canvas is { RenderMode: not RenderMode.ScreenSpaceOverlay } ? canvas.WorldCamera : null;
        canvasGroup = GetOrAddComponent<CanvasGroup>();
    }

    public void StoreOriginalPosition(Vector2 anchoredPosition)
    {
        originalAnchoredPosition = anchoredPosition;
        originalParent = SceneObject.Parent;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (canvas is null) return;
        originalParent = SceneObject.Parent;
        SceneObject.SetParent(canvas.SceneObject, true);
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = false;
        SceneObject.SetAsLastSibling();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (canvas is null || rectTransform is null) return;
        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            Transform.Position = new Vector3(eventData.Position, 0f);
            return;
        }
        var area = canvas.GetComponent<RectTransform>()!;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, canvasCamera, out var local))
            Transform.Position = new Vector3(area.Transform.TransformPoint(local), Transform.Position.Z);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // What lies under the pointer as the drag ends, before the item takes rays again and would hide it.
        var bin = BinUnder(eventData.Position);
        if (canvasGroup is not null)
        {
            canvasGroup.BlocksRaycasts = true;
            canvasGroup.Alpha = 1f;
        }
        gameManager?.HandleItemDropped(SceneObject, bin);
    }

    // The bin under the pointer: the first ancestor of what was hit whose parent holds the bins.
    private SceneObject? BinUnder(Vector2 screen)
    {
        var bins = gameManager?.horizontalLayoutGroupBins?.SceneObject;
        for (var o = Engine.EventSystem.HitTest(screen); o is not null && bins is not null; o = o.Parent)
            if (o.Parent == bins) return o;
        return null;
    }

    public void ReturnToOriginalPosition()
    {
        if (rectTransform is null) return;
        rectTransform.AddSortingTop(ReturnSorting);
        if (originalParent is not null) SceneObject.SetParent(originalParent, true);
        rectTransform.TweenAnchorPos(originalAnchoredPosition, gameManager?.returnToGridAnimationDuration ?? 0.3f)
            .SetEase(Ease.OutQuad).SetLink(this).OnComplete(() => rectTransform.RemoveSortingTop());
    }
}
