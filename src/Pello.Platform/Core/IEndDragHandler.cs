namespace Pello.Platform.Core;

/// <summary>A component told that the pointer that dragged it was released. Main thread, at the input point of the frame.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
