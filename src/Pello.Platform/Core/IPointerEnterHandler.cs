namespace Pello.Platform.Core;

/// <summary>A component told that the pointer came over its object (or a child's) raycast target. Main thread, at the input point of the frame.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
