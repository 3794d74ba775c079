using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

// Stand-in openers until the popup queue arrives: a popup is built over the hub's popup canvas at once, and the
// generic message is a plain panel with a title, a text and its one button. The queue replaces this file.
public partial class ReferenceHolder
{
    public const float DefaultFade = 0.8f;
    public const float DefaultScaler = -1f;

    public void OpenPopupByTemplate(AssetReference? reference, bool showFade, float fadeAmount, float scaler,
        Action<SceneObject?>? onCreated, bool smoothFade)
    {
        SceneObject? holder = reference is null ? null : Dimmed(showFade ? fadeAmount : 0f);
        SceneObject? popup = holder is null ? null : Engine.Templates.Instantiate(reference!.RuntimeKey, holder);
        if (popup is null)
        {
            PPLogger.Error("Failed to instantiate popup.");
            holder?.Destroy();
        }
        // The dim goes with the popup, however it closes.
        else popup.AddComponent<PopupDimLink>();
        onCreated?.Invoke(popup);
    }

    public void OpenPopupTemplate(AssetReference? reference) => OpenPopupByTemplate(reference, true, DefaultFade, DefaultScaler, null, false);

    /// <summary>The generic message; title, text and button caption are text keys.</summary>
    public void OpenGenericPopup(string title, string desc, string ctaText, string analyticevent, Action? onClick, bool closeVisible)
    {
        Services.Analytics.Analytics.LogEvent("screen_" + analyticevent);
        SceneObject root = Dimmed(0.5f);
        root.Name = "GenericPopup";
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 640));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneArt.Label(panel.SceneObject, "Title", "", 66, new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(960, 100), SceneArt.TitleFont,
            Palette.Brown).Localize(title);
        Text body = SceneArt.Label(panel.SceneObject, "Desc", "", 44, new Vector2(0.5f), new Vector2(0, 10), new Vector2(920, 220)).Localize(desc);
        body.AutoSize = true;
        body.FontSizeMin = 26;
        Button cta = SceneArt.PrimaryButton(panel.SceneObject, "CTA", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        cta.Caption().Localize(ctaText);
        cta.OnClick.AddListener(() =>
        {
            onClick?.Invoke();
            root.Destroy();
        });
        _ = closeVisible;
    }

    private SceneObject Dimmed(float amount)
    {
        SceneObject root = Ui.CreateChild(Engine.Find("HubPopups") ?? SceneObject, "PopupDim").Stretch().SceneObject;
        Image dim = root.AddComponent<Image>();
        dim.Color = Palette.Brown.WithAlpha(amount * 0.6f);
        dim.RaycastTarget = true;
        return root;
    }
}
