using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The loading overlay: a warm dim over everything but the scene cover, a spinner and one line of text.</summary>
/// <remarks>Main thread, while the boot scene builds.</remarks>
public static class LoadingOverlayView
{
    public const int SortingOrder = 900;

    public static LoadingUIManager Build(Scene scene)
    {
        Canvas canvas = Ui.CreateCanvas(scene, "LoadingOverlay", SortingOrder);
        Image dim = SceneArt.FullScreen(canvas.SceneObject, "Overlay", null, SceneArt.Brown.WithAlpha(0.55f));
        dim.RaycastTarget = true;
        Image spinner = SceneArt.Picture(dim.SceneObject, "Spinner", "art/ui/spinner", new Vector2(140, 140), new Vector2(0.5f), new Vector2(0, 60));
        spinner.SceneObject.AddComponent<LoadingSpinner>();
        Text label = SceneArt.Label(dim.SceneObject, "Label", "", 56, new Vector2(0.5f), new Vector2(0, -80), new Vector2(900, 100),
            SceneArt.TitleFont, SceneArt.Paper);
        var loading = canvas.SceneObject.AddComponent<LoadingUIManager>();
        loading.overlay = dim.SceneObject;
        loading._Loading = spinner.SceneObject;
        loading._Description = label;
        dim.SceneObject.SetActive(false);
        return loading;
    }
}
