namespace Drovi.Touch;

/// <summary>
/// The hub map's drag-and-zoom camera, on the map camera's object. While the component is disabled the map cannot be
/// dragged or zoomed; menus and popups over the map switch it off and give it back. Dragging and zooming themselves
/// come with the map.
/// </summary>
/// <remarks>Main thread; a scene singleton.</remarks>
public class DroviDragCamera : SingletonComponent<DroviDragCamera>
{
    /// <summary>Whether the map answers drags and pinches now.</summary>
    public bool CanDrag => IsActiveAndEnabled;
}
