namespace Pello.Platform.Core;

/// <summary>A component told that the wheel turned over it. Main thread, at the input point of the frame.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
