using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hub scene's popup layers: the popup queue's canvas (its parent and the shared fade) above the main interface,
/// then the canvas of a panel opened over the current popup (with its own dim), and above that the overlay canvas
/// whose slot shows a generic popup outside the queue.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class PopupLayerView
{
    public const int PopupSortingOrder = 300;
    public const int PanelOverSortingOrder = 350;
    public const int OverlaySortingOrder = 400;

    public static (PopupManager Queue, TemplateSlot Overlay) Build(Scene scene, float match)
    {
        Canvas canvas = Ui.CreateCanvas(scene, "PopupCanvas", PopupSortingOrder, match);
        SceneObject parent = Ui.CreateChild(canvas.SceneObject, "Popups").Stretch().SceneObject;
        Image fade = SceneArt.FullScreen(parent, "Fade", PopupArt.FadeSprite);
        fade.RaycastTarget = true;
        fade.Alpha = 0f;
        fade.SceneObject.SetActive(false);
        parent.SetActive(false);

        var queue = canvas.SceneObject.AddComponent<PopupManager>();
        queue._PopupParent = parent;
        queue._Fade = fade;
        queue._CanvasScaler = canvas.SceneObject.GetComponent<CanvasScaler>();

        Canvas overCanvas = Ui.CreateCanvas(scene, "PanelOverCanvas", PanelOverSortingOrder, match);
        Image overFade = SceneArt.FullScreen(overCanvas.SceneObject, "Fade", PopupArt.FadeSprite);
        overFade.RaycastTarget = true;
        overFade.SceneObject.SetActive(false);
        queue._Over = overCanvas.SceneObject.AddComponent<TemplateSlot>();
        queue._Over.Parent = overCanvas.SceneObject;
        queue._OverFade = overFade;

        Canvas overlayCanvas = Ui.CreateCanvas(scene, "PopupOverlayCanvas", OverlaySortingOrder, match);
        var slot = overlayCanvas.SceneObject.AddComponent<TemplateSlot>();
        slot.UITemplate = new AssetReference(GenericPopupTemplate.OverlayKey);
        slot.Parent = overlayCanvas.SceneObject;
        return (queue, slot);
    }
}
