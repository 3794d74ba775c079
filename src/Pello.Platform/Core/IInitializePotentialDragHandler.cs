namespace Pello.Platform.Core;

/// <summary>A component told that a press landed on it that may become a drag (sent at the press, before any drag). Main thread, at the input point of the frame.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
