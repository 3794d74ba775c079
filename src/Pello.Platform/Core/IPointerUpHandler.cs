namespace Pello.Platform.Core;

/// <summary>A component that is told when the pointer that went down on it was released, wherever. Main thread, at the input point of the frame.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
