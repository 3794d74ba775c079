namespace Pello.Platform.Core;

/// <summary>A component told that the pointer moved while it is being dragged. Main thread, at the input point of the frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
