namespace Pello.Platform.Core;

/// <summary>A component told that it stopped being the selected object. Main thread, at the input point of the frame.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
