/*
 * Builds the object tree of the update popup in code and hands its parts to a ForcedUpdatePopup
 * component on the root. The title and description start empty and are reachable through that
 * component's fields, while the update button's caption is localized during the build. No click
 * listener is attached here.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template "popups/forced_update": the update popup over a dimmed screen, with its update and close buttons.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class ForcedUpdatePopupTemplate
{
    public const string Key = "popups/forced_update";

    public static SceneObject Build()
    {
        var root = new SceneObject("ForcedUpdatePopup");
        root.AddComponent<RectTransform>();
        var dim = root.AddComponent<Image>();
        dim.Color = SceneArt.Brown.WithAlpha(0.5f);
        // The dim image sits on the root, behind the panel, and takes touches so that they do not
        // reach the interface underneath.
        dim.RaycastTarget = true;

        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 750));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneArt.Picture(panel.SceneObject, "Pello", "art/characters/pello", new Vector2(220, 220), new Vector2(0.5f, 1f),
            new Vector2(0, -150)).PreserveAspect = true;
        Text title = SceneArt.Label(panel.SceneObject, "Title", "", 72, new Vector2(0.5f, 1f), new Vector2(0, -310), new Vector2(960, 100),
            SceneArt.TitleFont, SceneArt.Brown);
        Text desc = SceneArt.Label(panel.SceneObject, "Desc", "", 46, new Vector2(0.5f), new Vector2(0, -20), new Vector2(900, 170));
        Button update = SceneArt.PrimaryButton(panel.SceneObject, "Update", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        update.SceneObject.GetComponentInChildren<Text>()?.Localize("update");
        // Anchored to the panel's top right corner; the negative offsets move it 40 units inward
        // on both axes.
        Button close = HubArt.RoundButton(panel.SceneObject, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-40, -40));

        var popup = root.AddComponent<ForcedUpdatePopup>();
        popup._Title = title;
        popup._Desc = desc;
        popup.updateButton = update;
        popup.closeButton = close;
        return root;
    }
}
