/*
 * Builds one closet tile in code and hands its parts to the OutfitItem component, whose methods
 * later swap, show and hide them. Build returns the tile switched off, with empty texts and no
 * icon, so the caller fills it in and then activates it. LeaveRoomForInfo is a separate step for a
 * tile that Build has already made. It works from the same title constants, so the two layouts
 * stay in step.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The closet's tile: a paper card with the icon in its well on the left, the stars above it, and on the right the
/// name, the price and either the try button or the wear toggle; the set discount tag, the info button and the
/// try-on outline sit on its edges.
/// </summary>
/// <remarks>Main thread, while the closet builds or opens its set popup.</remarks>
public static class OutfitItemView
{
    public const string Art = "art/closet/";
    public static readonly Vector2 Size = new(480, 210);
    public static readonly Vector2 IconPlace = new(-114f, 6f);
    /// <summary>
    /// Measured from the tile's middle. Build places the title with these and LeaveRoomForInfo
    /// derives the narrower title from them, so a change here moves both.
    /// </summary>
    private static readonly Vector2 TitlePlace = new(80, 62), TitleSize = new(236, 64);

    // Where the info button's circle begins, from the tile's middle (it sits in the top right corner).
    private const float InfoLeft = 170f;

    public static OutfitItem Build()
    {
        var root = new SceneObject("Tile");
        // Off while the parts are added, and still off on return. OutfitItem.OnEnable reads
        // whether the info button is active, so _Info has to be assigned before the tile is first
        // enabled.
        root.SetActive(false);
        root.AddComponent<RectTransform>().SizeDelta = Size;
        var back = root.AddComponent<Image>();
        (back.Sprite, back.Type, back.RaycastTarget) = ("art/world/shop/entry", ImageType.Sliced, true);
        var tile = root.AddComponent<OutfitItem>();
        // Visible disables just this image and leaves the root active, which is how a hidden tile
        // keeps its place in a list.
        tile._Backing = back;

        Image well = SceneArt.Picture(root, "Well", "art/world/shop/icon_well", new Vector2(156, 156), new Vector2(0.5f), IconPlace);
        tile._Icon = SceneArt.Picture(well.SceneObject, "Icon", null, new Vector2(136, 136));
        tile._Icon.PreserveAspect = true;

        SceneObject stars = Ui.CreateChild(root, "Stars").Place(new Vector2(0f, 1f), new Vector2(64, -30), new Vector2(110, 48)).SceneObject;
        SceneArt.Picture(stars, "Star", "art/world/icons/star", new Vector2(44, 44), new Vector2(0f, 0.5f), new Vector2(22, 0));
        tile._StarText = SceneArt.Label(stars, "Amount", "", 32, new Vector2(0f, 0.5f), new Vector2(74, 0), new Vector2(64, 44),
            SceneArt.TitleFont, Palette.Brown, TextAnchor.MiddleLeft);
        tile._StarParent = stars;
        stars.SetActive(false);

        tile._Title = SceneArt.Label(root, "Title", "", 36, new Vector2(0.5f), TitlePlace, TitleSize, SceneArt.TitleFont, Palette.Brown);
        tile._Title.FitOneLine(20, 36, 4);
        tile._PriceText = SceneArt.Label(root, "Price", "", 36, new Vector2(0.5f), new Vector2(92, 6), new Vector2(266, 52), SceneArt.TitleFont, Palette.Brown);
        tile._PriceText.FitOneLine(20, 36, 4);

        Button buy = SceneArt.PrimaryButton(root, "Buy", "", new Vector2(0.5f), new Vector2(92, -56));
        // Same size and place as the wear pill below, so ShowToggle can swap one for the other
        // without shifting the layout.
        buy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(240, 84);
        // No field holds this caption: OutfitItem.BuyText searches for a Text under the button, so
        // it has to stay a child of it.
        Text buyText = buy.Caption();
        buyText.RectTransform.SizeDelta = new Vector2(220, 70);
        buyText.FitOneLine(20, 36, 4);
        buy.SceneObject.AddComponent<ButtonClickSound>();
        tile._Buy = buy;

        Image pill = SceneArt.Picture(root, "Select", Art + "wear_pill", new Vector2(240, 84), new Vector2(0.5f), new Vector2(92, -56));
        (pill.Type, pill.RaycastTarget) = (ImageType.Sliced, true);
        var toggle = pill.SceneObject.AddComponent<Toggle>();
        Image check = SceneArt.Picture(pill.SceneObject, "Check", Art + "select_check", new Vector2(56, 56), new Vector2(0f, 0.5f), new Vector2(36, 2));
        toggle.Graphic = check;
        tile._SelectText = SceneArt.Label(pill.SceneObject, "Label", "", 34, new Vector2(0.5f), new Vector2(22, 2), new Vector2(160, 70),
            SceneArt.TitleFont, Color.White);
        tile._SelectText.MaterialPreset = "maroon";
        tile._SelectText.FitOneLine(18, 34, 2);
        pill.SceneObject.AddComponent<ButtonClickSound>();
        tile._Select = toggle;
        // A new tile starts with the buy button showing; ShowToggle reverses the two once the
        // piece is owned.
        pill.SceneObject.SetActive(false);

        Image info = SceneArt.Picture(root, "Info", "art/hub/selector/info", new Vector2(64, 64), new Vector2(1f, 1f), new Vector2(-34, -34));
        info.RaycastTarget = true;
        // Left active, unlike the tag and the outline. A caller that wants no info button switches
        // it off before enabling the tile, because OnEnable records the state in initInfo and
        // Visible restores from that.
        tile._Info = info.SceneObject.AddComponent<Button>();
        info.SceneObject.AddComponent<ButtonClickSound>();

        Image tag = SceneArt.Picture(root, "Discount", Art + "discount_tag", new Vector2(104, 104), new Vector2(0f, 1f), new Vector2(30, -24));
        tile._DiscountText = SceneArt.Label(tag.SceneObject, "Text", "", 26, new Vector2(0.5f), new Vector2(0, 2), new Vector2(90, 80),
            SceneArt.TitleFont, Color.White);
        tile._DiscountText.MaterialPreset = "maroon";
        tile._DiscountText.AutoSize = true;
        (tile._DiscountText.FontSizeMin, tile._DiscountText.FontSizeMax) = (14, 26);
        tile._Discount = tag.SceneObject;
        // Shown through SetDiscount, which also sets initDiscount; a tag activated directly would
        // vanish at the next Visible call.
        tag.SceneObject.SetActive(false);

        tile._Badge = SceneArt.Picture(root, "Badge", "art/world/shop/badge", new Vector2(48, 48), new Vector2(1f, 1f), new Vector2(-20, -20)).SceneObject;
        tile._Badge.SetActive(false);

        Image outline = SceneArt.Picture(root, "Outline", Art + "tile_outline", Vector2.Zero);
        outline.RectTransform.Stretch(-10, -10, -10, -10);
        outline.Type = ImageType.Sliced;
        tile._SelectedOutline = outline.SceneObject;
        outline.SceneObject.SetActive(false);
        return tile;
    }

    /// <summary>A tile whose info button shows: its title ends before that corner, so the button hides none of it.</summary>
    public static void LeaveRoomForInfo(OutfitItem tile)
    {
        if (tile._Title?.RectTransform is not { } title) return;
        // The left edge stays put and only the right one moves in: 80 - 236 / 2 = -38, so the
        // width becomes 170 + 38 = 208 and the middle (-38 + 170) / 2 = 66. Working from constants
        // rather than the current size makes a repeated call harmless.
        float left = TitlePlace.X - TitleSize.X / 2f;
        title.SizeDelta = new Vector2(InfoLeft - left, TitleSize.Y);
        title.AnchoredPosition = new Vector2((left + InfoLeft) / 2f, TitlePlace.Y);
    }
}
