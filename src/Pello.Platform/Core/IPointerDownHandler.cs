namespace Pello.Platform.Core;

/// <summary>A component that is told when the pointer went down on its object's click area (or a child's). Main thread, at the input point of the frame.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
