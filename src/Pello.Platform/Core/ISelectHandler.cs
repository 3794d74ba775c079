namespace Pello.Platform.Core;

/// <summary>A component told that it became the event system's selected object. Main thread, at the input point of the frame.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData eventData);
}
