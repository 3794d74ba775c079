using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Opens a registered template as a popup over the active scene, behind a dim of the given strength. A template
/// that is not registered or cannot be built is logged and gives null at once, so a caller waiting on it never hangs.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class PopupTemplates
{
    public const int SortingOrder = 800;

    public static SceneObject? Open(string key, float fadeAmount)
    {
        if (Engine.Current is not { Scenes.ActiveScene: { } scene } engine || !engine.Templates.Contains(key))
        {
            PPLogger.Error("[PopupTemplates] No template " + key + " to open");
            return null;
        }
        Canvas canvas = Ui.CreateCanvas(scene, key + "Popup", SortingOrder);
        Image dim = SceneArt.FullScreen(canvas.SceneObject, "Dim", null, new Color(0.24f, 0.16f, 0.12f, Math.Clamp(fadeAmount, 0f, 1f) * 0.75f));
        dim.RaycastTarget = true;
        SceneObject? popup = engine.Templates.Instantiate(key, canvas.SceneObject);
        if (popup is null)
        {
            canvas.SceneObject.Destroy();
            PPLogger.Error("[PopupTemplates] Template " + key + " could not be built");
            return null;
        }
        // The popup's canvas goes with it.
        popup.AddComponent<DestroyParentWithMe>();
        return popup;
    }
}
