/*
 * Carries one grocery copy between its tray and the controller's drag layer. Initialize supplies
 * the controller and the target shelf item; OnBeginDrag saves the tray, sibling index, anchors and
 * pivot before moving the copy out, and OnDrag then keeps it at a fixed offset from the pointer.
 * OnEndDrag decides nothing itself: it passes the outcome to the controller. ReturnToTray relies
 * on what OnBeginDrag saved, so it does nothing before a first drag.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A grocery copy in a tray: dragged over the screen on the top layer (a placeholder keeps its place in the tray),
/// then handed to the controller to land on its spot or go back.
/// </summary>
public sealed class DraggableItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public CozyFridgeController? controller;
    public Vector2 dragOffset;
    public SceneObject? placeholder;
    public SceneObject? trayParent;
    public int traySibling;

    private (Vector2 Min, Vector2 Max, Vector2 Pivot) _trayPlacement = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));

    /// <summary>The shelf item this copy belongs on.</summary>
    public SceneObject? CorrectPosition { get; private set; }

    public RectTransform RectTransform => GetOrAddComponent<RectTransform>();

    public void Initialize(CozyFridgeController owner, SceneObject correctPosition)
    {
        controller = owner;
        CorrectPosition = correctPosition;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (controller?.dragLayer is not { } layer) return;
        trayParent = SceneObject.Parent;
        traySibling = SceneObject.SiblingIndex;
        placeholder = CozyFridgeController.CreateInvisiblePlaceholder(this);
        var rt = RectTransform;
        // The centre is taken in world space before parent, anchors and pivot change, because all
        // three alter what AnchoredPosition means.
        var centre = rt.Transform.TransformPoint(rt.Rect.Center);
        _trayPlacement = (rt.AnchorMin, rt.AnchorMax, rt.Pivot);
        SceneObject.SetParent(layer.SceneObject, false);
        SceneObject.SetAsLastSibling();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f);
        rt.AnchoredPosition = layer.Transform.InverseTransformPoint(centre);
        // With the copy at (100, 40) and the pointer at (90, 30) the offset is (10, 15), so the
        // first OnDrag lifts the copy 5 units to (100, 45).
        dragOffset = RectTransform.AnchoredPosition - Pointer(layer, eventData.Position) + new Vector2(0, 5);
        // While dragged, the image ignores raycasts, so the pointer can reach what lies under it;
        // OnEndDrag turns them on again.
        if (GetComponent<Image>() is { } image) image.RaycastTarget = false;
        controller.StartDrag(this);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (controller?.dragLayer is not { } layer) return;
        RectTransform.AnchoredPosition = Pointer(layer, eventData.Position) + dragOffset;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (GetComponent<Image>() is { } image) image.RaycastTarget = true;
        controller?.EndDrag();
    }

    /// <summary>Puts the copy back where it was in its tray.</summary>
    public void ReturnToTray()
    {
        if (trayParent is null) return;
        SceneObject.SetParent(trayParent, false);
        SceneObject.SiblingIndex = traySibling;
        var rt = RectTransform;
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot) = _trayPlacement;
        // The earlier position is not saved: the copy goes to zero relative to its restored
        // anchors.
        rt.AnchoredPosition = Vector2.Zero;
        placeholder?.Destroy();
        placeholder = null;
    }

    private static Vector2 Pointer(RectTransform layer, Vector2 screen)
    {
        var camera = layer.GetComponentInParent<Canvas>()?.EventCamera;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(layer, screen, camera, out var local);
        return local;
    }
}
