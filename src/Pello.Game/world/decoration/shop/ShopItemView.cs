/*
 * Builds the shop's entries in code, wiring each part into the ShopItem fields that the shop later
 * fills. BuildSet and BuildVariation both start from Card, which makes the background, icon well
 * and name, then add their own right-hand parts. Entries come back inactive with their optional
 * marks hidden, so the caller parents and fills an entry before switching it on.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The shop's two entry templates: a set (icon, name, progress, badge) and a variation (icon, name, price or toggle).</summary>
/// <remarks>Main thread.</remarks>
public static class ShopItemView
{
    public static readonly Vector2 SetSize = new(600, 200), VariationSize = new(600, 176);

    public static SceneObject BuildSet()
    {
        (SceneObject entry, ShopItem item) = Card("Set", SetSize);
        // The button sits on the root because ShopItem.Button looks there; a variation gets none
        // on its root, only its inner buy button and toggle.
        entry.AddComponent<Button>();
        entry.AddComponent<ButtonClickSound>();
        item._Name!.RectTransform.AnchoredPosition = new Vector2(90, 34);

        Image track = DecorationShopView.Picture(entry, "Progress", "progress_track", new Vector2(250, 40), new Vector2(0.5f), new Vector2(30, -38));
        track.Type = ImageType.Sliced;
        // A child of the track, 14 units smaller each way, so a rim of 7 shows around it.
        // FillAmount drives its width: 0.5 draws 118 of the 236 units.
        Image fill = DecorationShopView.Picture(track.SceneObject, "Fill", "progress_fill", new Vector2(236, 26));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        item._ProgressSlider = fill;
        item._ItemCounter = SceneArt.Label(entry, "Counter", "", 40, new Vector2(0.5f), new Vector2(215, -38), new Vector2(110, 56),
            SceneArt.TitleFont, Palette.Brown);
        // Shares its row with the bar and counter; UpdateShopItemOwnedCount shows either this mark
        // or those two.
        item._ItemComplete = SceneArt.Picture(entry, "Complete", "art/localization/check_badge", new Vector2(76, 76), new Vector2(0.5f),
            new Vector2(90, -38)).SceneObject;
        item._Badge = DecorationShopView.Picture(entry, "Badge", "badge", new Vector2(64, 64), new Vector2(1f, 1f), new Vector2(-22, -22)).SceneObject;
        item._Badge.SetActive(false);
        item._ItemComplete.SetActive(false);
        return entry;
    }

    public static SceneObject BuildVariation()
    {
        (SceneObject entry, ShopItem item) = Card("Variation", VariationSize);
        // Card's name is 380 wide; narrowing it to 200 and letting it wrap leaves the right side
        // to the buy button or the toggle.
        item._Name!.RectTransform.AnchoredPosition = new Vector2(-8, 0);
        item._Name.RectTransform.SizeDelta = new Vector2(200, 130);
        item._Name.WordWrap = true;
        // The same field that marks a complete set holds the preview mark here, so code handling
        // both kinds of entry must not read it as "owned".
        item._ItemComplete = DecorationShopView.Picture(entry, "Previewing", "preview", new Vector2(60, 60), new Vector2(0f, 1f),
            new Vector2(150, -28)).SceneObject;
        item._ItemComplete.SetActive(false);

        Image buy = SceneArt.Picture(entry, "Buy", "art/ui/button_primary", new Vector2(184, 96), new Vector2(1f, 0.5f), new Vector2(-108, 0));
        buy.Type = ImageType.Sliced;
        buy.RaycastTarget = true;
        item._Buy = buy.SceneObject.AddComponent<Button>();
        buy.SceneObject.AddComponent<ButtonClickSound>();
        // This is also the object holding _Buy, so hiding either one takes the price and its icons
        // along.
        item._PriceParent = buy.SceneObject;
        item._Price = SceneArt.Label(buy.SceneObject, "Price", "", 40, new Vector2(0.5f), new Vector2(24, 2), new Vector2(108, 70),
            SceneArt.TitleFont, Color.White);
        item._Price.MaterialPreset = "maroon";
        // Captions range from a number to translated words, so long ones shrink, down to size 20,
        // to fit the 108 units beside the icon.
        item._Price.AutoSize = true;
        item._Price.FontSizeMin = 20;
        // The four icons share one spot and would overlap, so at most one should be on at a time.
        item._CloverIcon = Icon(buy.SceneObject, "CloverIcon", "art/hub/icons/clover");
        item._AdIcon = Icon(buy.SceneObject, "AdIcon", "art/ui/icon_ad");
        item._DailyGiftIcon = Icon(buy.SceneObject, "DailyGiftIcon", "art/hub/icons/gift");
        item._StarIcon = Icon(buy.SceneObject, "StarIcon", "art/world/icons/star");
        buy.SceneObject.SetActive(false);

        // No picture of its own: a toggle tints its graphic, so only the round box takes the tap.
        SceneObject select = Ui.CreateChild(entry, "Select").Place(new Vector2(1f, 0.5f), new Vector2(-108, 0), new Vector2(180, 140)).SceneObject;
        // Select stands where the buy button does, and both start hidden: an entry shows its price
        // or its toggle, and ShowPrice turns this one off.
        item._SelectRoot = select;
        Image box = DecorationShopView.Picture(select, "Box", "toggle", new Vector2(104, 104));
        box.RaycastTarget = true;
        Image tick = DecorationShopView.Picture(box.SceneObject, "Tick", "toggle_on", new Vector2(104, 104));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = tick;
        item._Select = toggle;
        box.SceneObject.AddComponent<ButtonClickSound>();
        select.SetActive(false);
        return entry;
    }

    private static (SceneObject Entry, ShopItem Item) Card(string name, Vector2 size)
    {
        var entry = new SceneObject(name);
        // Switched off before the components go on and not switched on again here, so the
        // half-filled card does not show.
        entry.SetActive(false);
        entry.AddComponent<RectTransform>().SizeDelta = size;
        var image = entry.AddComponent<Image>();
        image.Sprite = DecorationShopView.Art + "entry";
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        var item = entry.AddComponent<ShopItem>();
        // The icon is parented to this well, so hiding _WoodPanel hides the icon too.
        item._WoodPanel = DecorationShopView.Picture(entry, "Well", "icon_well", new Vector2(150, 150), new Vector2(0f, 0.5f), new Vector2(98, 0)).SceneObject;
        item._Icon = SceneArt.Picture(item._WoodPanel, "Icon", null, new Vector2(124, 124));
        // The sprite is set later and may not be square: a 200 by 100 picture is drawn 124 by 62
        // instead of being stretched.
        item._Icon.PreserveAspect = true;
        item._Name = SceneArt.Label(entry, "Name", "", 42, new Vector2(0.5f), new Vector2(90, 34), new Vector2(380, 64), SceneArt.TitleFont,
            Palette.Brown, TextAnchor.MiddleLeft);
        item._Name.AutoSize = true;
        item._Name.FontSizeMin = 24;
        item._Name.FontSizeMax = 42;
        return (entry, item);
    }

    private static SceneObject Icon(SceneObject parent, string name, string sprite)
    {
        SceneObject icon = SceneArt.Picture(parent, name, sprite, new Vector2(64, 64), new Vector2(0f, 0.5f), new Vector2(46, 2)).SceneObject;
        // Starts hidden because ShowPrice only switches on the icon it needs and never clears the
        // others.
        icon.SetActive(false);
        return icon;
    }
}
