/*
 * Scales a button on press and hands each pointer event on through ParentEvents, so an enclosing
 * list can scroll while the touch is on the button. A press clears isDragging, a drag that really
 * moves sets it and disables the Button, and the release reads it to choose between an instant and
 * an animated return. Scale tweens started here go through AnimateButton, which ends the previous
 * one held in currentTweener.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>
/// Press scaling that cooperates with scrolling: a touch scales the button down; a touch that drags scrolls the list
/// around it instead, snaps back on release and does not click.
/// </summary>
public class ButtonVisuals : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector3 pressedScale = new(0.9f, 0.9f, 0.9f);
    public Vector3 customInitScale = Vector3.Zero;
    public float animationDuration = 0.1f;
    public Button? button;
    public RectTransform? buttonRect;
    public Vector3 initialScale;
    public Tween? currentTweener;
    public bool isDragging;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        buttonRect = GetComponent<RectTransform>();
        // A custom scale counts only when its X is above 0; otherwise the transform's own scale at
        // Awake is the rest scale.
        initialScale = customInitScale.X > 0f ? customInitScale : new Vector3(Transform.LocalScale, 1f);
        button?.OnClick.AddListener(OnButtonClick);
    }

    protected override void OnDisable() => currentTweener?.Kill();

    public void OnButtonClick() { }

    public void AnimateButton(Vector3 targetScale)
    {
        currentTweener?.Kill();
        currentTweener = Transform.TweenScale(targetScale, animationDuration).SetEase(Ease.OutSine).SetLink(this);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isDragging = false;
        AnimateButton(pressedScale);
        ParentEvents.PassToParent<IPointerDownHandler>(this, h => h.OnPointerDown(eventData));
    }

    public void OnBeginDrag(PointerEventData eventData) =>
        ParentEvents.PassToParent<IBeginDragHandler>(this, h => h.OnBeginDrag(eventData));

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Delta.Length() > 0f)
        {
            isDragging = true;
            // Off during the drag so that letting go does not count as a click; OnEndDrag turns it
            // on again.
            if (button is not null) button.Enabled = false;
        }
        ParentEvents.PassToParent<IDragHandler>(this, h => h.OnDrag(eventData));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ParentEvents.PassToParent<IEndDragHandler>(this, h => h.OnEndDrag(eventData));
        if (button is not null) button.Enabled = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isDragging)
        {
            // The press tween may still be running and would overwrite the scale set next.
            currentTweener?.Kill();
            Transform.LocalScale = new Vector2(initialScale.X, initialScale.Y);
        }
        else AnimateButton(initialScale);
        ParentEvents.PassToParent<IPointerUpHandler>(this, h => h.OnPointerUp(eventData));
    }
}
