namespace Pello.Platform.Core;

/// <summary>A component told that a drag ended over it. Main thread, at the input point of the frame.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
