/*
 * Builds the shortfall popup in code: the purse, an empty title, an empty balance line and two
 * buttons, all handed to a NotEnoughNotes component that closes the popup from either button.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template "popups/not_enough_currency": the worried purse, the item's title and the balance line.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class NotEnoughNotesTemplate
{
    public const string Key = "popups/not_enough_currency";

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("NotEnoughNotes", new Vector2(1000, 700), ownFade: false);
        SceneObject panel = banner.SceneObject;
        Text title = PopupArt.RibbonTitle(panel, 760);
        Image purse = SceneArt.Picture(panel, "Purse", "art/hub/popups/empty_purse", new Vector2(260, 220), new Vector2(0.5f), new Vector2(0, 70));
        purse.PreserveAspect = true;
        // Centred 112 below the middle and 96 high, the pill's top edge is at -64; the purse ends
        // at 70 - 110 = -40, which leaves a gap of 24.
        Image line = SceneArt.Picture(panel, "QuantityPill", HubArt.CounterSprite, new Vector2(520, 96), new Vector2(0.5f), new Vector2(0, -112));
        line.Type = ImageType.Sliced;
        Text quantity = PopupArt.Shrink(SceneArt.Label(line.SceneObject, "Quantity", "", 54, new Vector2(0.5f), new Vector2(0, 2),
            new Vector2(480, 80), SceneArt.TitleFont, SceneArt.Brown), 30, 54);
        Button ok = SceneArt.PrimaryButton(panel, "Ok", LocalizationManager.Instance.GetLocalizedValue("ok"), new Vector2(0.5f, 0f), new Vector2(0, 100));
        Button close = PopupArt.CloseCross(panel);

        var popup = root.AddComponent<NotEnoughNotes>();
        popup._TitleText = title;
        popup._QuantityText = quantity;
        // NotEnoughNotes.Awake attaches Close to these two buttons and skips a null one silently,
        // so both must be assigned before Awake runs.
        popup._Ok = ok;
        popup._Close = close;
        return root;
    }
}
