/*
 * Turns a press and a release into at most one cut: the press stores the start, the release stores
 * the end and runs the check, and a match calls UpdateChop on the scene's CozyCuttingController.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Recognises the cutting swipe that begins on its element and runs down across <see cref="targetLine"/>.</summary>
public sealed class UISwipeDetector : Component, IPointerDownHandler, IPointerUpHandler
{
    public RectTransform? targetLine;
    public float angleTolerance = ChopSwipe.AngleTolerance;
    public float startPositionTolerance = ChopSwipe.PositionTolerance;
    public Vector2 swipeStart;
    public Vector2 swipeEnd;

    public void OnPointerDown(PointerEventData eventData) => swipeStart = eventData.Position;

    public void OnPointerUp(PointerEventData eventData)
    {
        swipeEnd = eventData.Position;
        CheckSwipe();
    }

    public void CheckSwipe()
    {
        // The line is a child of the section to cut, so it is inactive while that food is hidden.
        if (targetLine is null || !targetLine.SceneObject.ActiveInHierarchy) return;
        // Read at each release, because the line moves from section to section.
        var corner = targetLine.GetWorldCorners()[0];
        var camera = targetLine.GetComponentInParent<Canvas>()?.EventCamera;
        var p = RectTransformUtility.WorldToScreenPoint(camera, corner);
        if (ChopSwipe.Matches(swipeStart, swipeEnd, p.X, angleTolerance, startPositionTolerance)) OnSwipeMatched();
    }

    private void OnSwipeMatched() => Engine.FindObjectByType<CozyCuttingController>()?.UpdateChop();
}
