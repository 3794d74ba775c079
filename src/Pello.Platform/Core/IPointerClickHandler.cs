namespace Pello.Platform.Core;

/// <summary>A component that is told when the pointer went down and came up on the same handler. Main thread, at the input point of the frame.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
