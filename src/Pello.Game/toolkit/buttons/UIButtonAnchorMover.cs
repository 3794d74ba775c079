/*
 * Sets the target's anchored y to pressedY on a press and eases it towards releasedY in Update
 * whenever it is not pressed, leaving x alone. Both heights are absolute, so an element placed
 * elsewhere glides to releasedY even before the first press.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Press feedback for an interface element: it jumps to a pressed y and glides back when released.</summary>
public class UIButtonAnchorMover : Component, IPointerDownHandler, IPointerUpHandler
{
    public RectTransform? targetRect;
    public float pressedY = 39.3f;
    public float releasedY = 46.68f;
    public float smoothSpeed = 5f;
    public bool isPressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (targetRect is null) return;
        targetRect.AnchoredPosition = targetRect.AnchoredPosition with { Y = pressedY };
        isPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => isPressed = false;

    protected override void Update()
    {
        if (isPressed || targetRect is null) return;
        // With the defaults, a 0.1 s frame gives 0.5, so y goes from 39.3 to 42.99.
        float t = Math.Clamp(Time.DeltaTime * smoothSpeed, 0f, 1f);
        float y = targetRect.AnchoredPosition.Y;
        targetRect.AnchoredPosition = targetRect.AnchoredPosition with { Y = y + (releasedY - y) * t };
    }
}
