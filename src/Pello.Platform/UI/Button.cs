using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>A control that calls <see cref="OnClick"/> when tapped (press and release over it without a drag) or
/// when <see cref="Click"/> is called, while interactable. Main thread only.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Clicks the button from code: the listeners run when it is active and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable) return;
        OnClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Click();
}
