using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Press and release events of a world sprite's click area; repeats raise nothing.</summary>
public class SpriteButtonEvents : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent onButtonDown = new();
    public UiEvent onButtonUp = new();
    public bool isPressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isPressed) return;
        isPressed = true;
        onButtonDown.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isPressed) return;
        isPressed = false;
        onButtonUp.Invoke();
    }
}
