using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The wheel-bonus offer ("popups/wheel_bonus"): a little wheel with a doubled prize, how long the bonus runs, and
/// the claim button. It shows outside the popup queue, over the level-complete screen, through the registry's slot.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class WheelBonusTemplate
{
    public const string Key = "popups/wheel_bonus";
    public const int SortingOrder = 350;

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("WheelBonus", new Vector2(1000, 720), ownFade: true);
        SceneObject panel = banner.SceneObject;
        PopupArt.RibbonTitle(panel, 820).Localize("wheel_bonus_title");
        SceneArt.Picture(panel, "Glow", "art/rewards/sparkles", new Vector2(360, 360), new Vector2(0.5f, 1f), new Vector2(0, -300)).PreserveAspect = true;
        SceneArt.Picture(panel, "BonusWheel", "art/rewards/wheel/wheel", new Vector2(260, 260), new Vector2(0.5f, 1f), new Vector2(0, -300));
        Image badge = SceneArt.Picture(panel, "Double", "art/ui/button_round_primary", new Vector2(120, 120), new Vector2(0.5f, 1f), new Vector2(130, -210));
        Text times = SceneArt.Label(badge.SceneObject, "Times", "x2", 52, new Vector2(0.5f), new Vector2(0, 4), new Vector2(110, 80), SceneArt.TitleFont,
            Pello.Platform.Rendering.Color.White);
        times.MaterialPreset = "maroon";
        Text desc = PopupArt.Body(panel, "Desc", new Vector2(0, -130), new Vector2(920, 120), 40);
        Button claim = SceneArt.PrimaryButton(panel, "Claim", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        claim.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(380, 116);
        Text rvText = PopupArt.Shrink(claim.Caption(), 26, 44);
        Button close = PopupArt.CloseCross(panel);
        close.OnClick.AddListener(() => root.SetActive(false));

        var bonus = root.AddComponent<WheelBonus>();
        (bonus._RewardedButton, bonus._Desc, bonus._RVText, bonus._Close) = (claim, desc, rvText, close.SceneObject);
        return root;
    }

    /// <summary>The registry's slot for the offer, on a canvas of its own above the games and the popup queue.</summary>
    public static TemplateSlot BuildSlot(Scene scene, float match)
    {
        Canvas canvas = Ui.CreateCanvas(scene, "WheelBonusCanvas", SortingOrder, match);
        var slot = canvas.SceneObject.AddComponent<TemplateSlot>();
        slot.UITemplate = new AssetReference(Key);
        slot.Parent = canvas.SceneObject;
        return slot;
    }
}
