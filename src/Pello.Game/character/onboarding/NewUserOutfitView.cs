using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The outfit panel of the new player's popup: Pello on the left, the two pieces to try on the right.</summary>
/// <remarks>Main thread, while the popup builds.</remarks>
public static class NewUserOutfitView
{
    public const string HandSprite = "art/onboarding/pointing_hand";

    public static SceneObject Build(SceneObject root, Pello.Platform.Assets.AssetStore? store = null)
    {
        SceneObject panel = NewUserDetailsTemplate.Panel(root, "OutfitPanel", "new_user_outfit", out Text line);
        var outfit = panel.AddComponent<PelloFirstOutfit>();
        outfit._PelloText = line;

        Image stage = SceneArt.Picture(panel, "Stage", null, new Vector2(520, 560), new Vector2(0.5f), new Vector2(-320, -20));
        stage.Color = Palette.Sand;
        outfit._Pello = PelloFigure.CreateInterface(stage.SceneObject, new Vector2(0.5f, 0f), new Vector2(0, 50), unitScale: 1.1f, store);

        (outfit._EverydayWearBtn, outfit._Outline1) = Choice(panel, "EverydayWear", "o_linen_teddy_overalls", "outfit_o_linen_teddy_overalls_title",
            new Vector2(160, -20));
        (outfit._FloralSleevelessBtn, outfit._Outline2) = Choice(panel, "FloralSleeveless", "o_floral_sleeveless_dress",
            "outfit_o_floral_sleeveless_dress_title", new Vector2(460, -20));

        Image hand = SceneArt.Picture(panel, "OutfitHand", HandSprite, new Vector2(110, 128), new Vector2(0.5f), new Vector2(230, -230));
        outfit._Hand = hand.SceneObject;
        outfit._MainBtn = NewUserDetailsTemplate.ContinueButton(panel, "OutfitConfirm", "new_user_done");
        return panel;
    }

    private static (Button, SceneObject) Choice(SceneObject panel, string name, string skin, string titleKey, Vector2 position)
    {
        Image outline = SceneArt.Picture(panel, name + "Outline", "art/ui/frame", new Vector2(290, 400), new Vector2(0.5f), position);
        outline.Type = ImageType.Sliced;
        outline.Color = Palette.Primary;
        outline.SceneObject.SetActive(false);

        Image card = SceneArt.Picture(panel, name, "art/ui/frame", new Vector2(260, 370), new Vector2(0.5f), position);
        card.Type = ImageType.Sliced;
        card.RaycastTarget = true;
        // The rig's own piece, drawn on the whole character's frame: enlarged about the torso and clipped by the card,
        // at a size that leaves the widest piece (the dress's skirt) a margin inside the card.
        card.SceneObject.AddComponent<RectMask2D>();
        SceneArt.Picture(card.SceneObject, "Icon", "art/rigs/pello/outfit/" + skin, new Vector2(400, 440), new Vector2(0.5f), new Vector2(0, 130));
        Text title = SceneArt.Label(card.SceneObject, "Title", "", 34, new Vector2(0.5f, 0f), new Vector2(0, 64), new Vector2(228, 78),
            SceneArt.TitleFont, Palette.Brown).Localize(titleKey);
        (title.AutoSize, title.FontSizeMax, title.FontSizeMin) = (true, 34, 20);
        return (card.SceneObject.AddComponent<Button>(), outline.SceneObject);
    }
}
