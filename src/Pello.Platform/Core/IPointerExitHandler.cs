namespace Pello.Platform.Core;

/// <summary>A component told that the pointer left its object and its children. Main thread, at the input point of the frame.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
