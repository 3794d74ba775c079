using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A message popup over everything: a title, a line and one button, optionally a close cross. Either control closes
/// it; the button then runs the callback. Opening it logs "screen_" followed by its analytics name.
/// </summary>
/// <remarks>Main thread.</remarks>
public class GenericPopupOverlay : Component
{
    public const int SortingOrder = 900;

    public Action? callback;

    /// <summary>Builds the popup in the active scene; null when no scene is loaded.</summary>
    public static GenericPopupOverlay? Open(string titleKey, string textKey, string buttonKey, string analyticsName,
        Action? callback = null, bool showClose = false)
    {
        if (Engine.Current?.Scenes.ActiveScene is not { } scene)
        {
            PPLogger.Error("[GenericPopupOverlay] No scene to open " + analyticsName + " in");
            return null;
        }
        Canvas canvas = Ui.CreateCanvas(scene, "GenericPopupOverlay", SortingOrder);
        var popup = canvas.SceneObject.AddComponent<GenericPopupOverlay>();
        popup.callback = callback;
        Image dim = SceneArt.FullScreen(canvas.SceneObject, "Dim", null, new Pello.Platform.Rendering.Color(0.24f, 0.16f, 0.12f, 0.6f));
        dim.RaycastTarget = true;
        Image panel = SceneArt.Picture(canvas.SceneObject, "Panel", "art/ui/panel", new Vector2(1100, 640));
        panel.Type = ImageType.Sliced;
        SceneArt.Label(panel.SceneObject, "Title", "", 72, new Vector2(0.5f, 1f), new Vector2(0, -110),
            new Vector2(980, 110), SceneArt.TitleFont, SceneArt.Brown).Localize(titleKey);
        SceneArt.Label(panel.SceneObject, "Description", "", 46, new Vector2(0.5f), new Vector2(0, 20),
            new Vector2(900, 220)).Localize(textKey);
        Button ok = SceneArt.PrimaryButton(panel.SceneObject, "PopupButton", "", new Vector2(0.5f, 0f), new Vector2(0, 120));
        ok.SceneObject.GetComponentInChildren<Text>()?.Localize(buttonKey);
        ok.OnClick.AddListener(popup.Confirm);
        if (showClose)
        {
            Button close = SceneArt.PrimaryButton(panel.SceneObject, "PopupClose", "×", new Vector2(1f, 1f), new Vector2(-40, -40));
            close.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(110, 110);
            close.OnClick.AddListener(popup.Close);
        }
        Services.Analytics.Analytics.LogEvent(Services.Analytics.AnalyticsScreenView.ScreenPrefix + analyticsName);
        return popup;
    }

    public void Confirm()
    {
        Action? then = callback;
        callback = null;
        Close();
        then?.Invoke();
    }

    public void Close() => SceneObject.Destroy();
}
