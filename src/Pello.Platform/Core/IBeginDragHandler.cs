namespace Pello.Platform.Core;

/// <summary>A component told that a press on it moved past the drag threshold; the click of that press is cancelled. Main thread, at the input point of the frame.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
