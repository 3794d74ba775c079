using Drovi.Touch;
using Pello.Platform.Core;

namespace Pello;

/// <summary>On a map menu: the map cannot be dragged or zoomed while the menu is open.</summary>
/// <remarks>Main thread.</remarks>
public class MapMenuStatus : Component
{
    protected override void OnEnable()
    {
        if (DroviDragCamera.Instance is { } camera) camera.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (DroviDragCamera.Instance is { } camera) camera.Enabled = true;
    }
}
