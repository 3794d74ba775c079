/*
 * Builds the popup once as an inactive tree and hands its parts to the DailyGift component, which
 * drives them afterwards. Tile adds one tile and one tick per day, taking the picture and amount
 * from DailyGiftLadder, so the popup shows what a claim grants. DailyGift looks tiles and ticks up
 * by day index, so both lists must be filled in day order.
 */
using System.Numerics;
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The daily gift popup's template ("popups/daily_gift"): the ribbon, seven day tiles, the claim button and the countdown.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class DailyGiftTemplate
{
    public const string Key = "popups/daily_gift";

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("DailyGift", new Vector2(1160, 800), false);
        root.AddComponent<UIActivator>();
        var popup = root.AddComponent<DailyGift>();
        SceneObject b = banner.SceneObject;
        PopupArt.RibbonTitle(b, 760).Localize("daily_gift_title");
        for (int day = 0; day < DailyGiftLadder.Days; day++)
        {
            int row = day < 4 ? 0 : 1;
            // Four tiles, then three, each row centred: days 0 to 3 sit at -390, -130, 130 and
            // 390, days 4 to 6 at -260, 0 and 260. The 260 step leaves 30 between tiles 230 wide.
            float x = row == 0 ? -390 + day * 260 : -260 + (day - 4) * 260;
            Tile(b, day, new Vector2(x, row == 0 ? 130 : -130), popup);
        }
        popup._Claim = SceneArt.PrimaryButton(b, "Claim", "", new Vector2(0.5f, 0f), new Vector2(0, 70));
        popup._Claim.Caption().Localize("daily_gift_claim");
        popup._Claim.OnClick.AddListener(popup.Claim);
        // Shares the claim button's anchor and offset; DailyGift.Refresh shows one and hides the
        // other.
        popup._TimeRemaining = PopupArt.Shrink(SceneArt.Label(b, "TimeRemaining", "", 40, new Vector2(0.5f, 0f), new Vector2(0, 70),
            new Vector2(900, 70)), 24, 40);
        Button close = PopupArt.CloseCross(b);
        close.OnClick.AddListener(popup.Close);
        // Kept as an object because Refresh hides the cross while a gift is claimable.
        popup._Close = close.SceneObject;
        // Activating the root later runs DailyGift.OnEnable, which refreshes the tiles from the
        // profile.
        root.SetActive(false);
        return root;
    }

    private static void Tile(SceneObject banner, int day, Vector2 position, DailyGift popup)
    {
        Image tile = SceneArt.Picture(banner, "Day" + day, "art/ui/panel", new Vector2(230, 240), new Vector2(0.5f), position);
        tile.Type = ImageType.Sliced;
        tile.Color = day == 6 ? Palette.Gold.WithAlpha(0.55f) : Palette.Sand;
        popup._Tiles.Add(tile.RectTransform);
        SceneObject t = tile.SceneObject;
        SceneArt.Label(t, "DayLabel", "", 34, new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(210, 50), SceneArt.TitleFont, Palette.Brown)
            .SetLocalizedText("daily_gift_day", (day + 1).ToString(CultureInfo.InvariantCulture));
        DailyGiftLadder.Gift gift = DailyGiftLadder.For(day);
        // Only the first currency gives the icon: day 0 pays a pencil and a paintbrush but shows
        // the pencil. Indexing [0] needs each gift without a song or outfit to list a currency.
        string icon = gift.Song is not null ? "art/hub/icons/music" : gift.Outfit is not null ? "art/hub/icons/closet" : CurrencyIcons.For(gift.Currencies[0].Currency);
        SceneArt.Picture(t, "Icon", icon, new Vector2(110, 110), new Vector2(0.5f), new Vector2(0, -4)).PreserveAspect = true;
        // Day 5 reads "×300 + ×300"; song and outfit days get an empty label.
        string amount = gift.Currencies.Length == 0 ? "" : string.Join(" + ", gift.Currencies.Select(c => "×" + c.Amount.ToString(CultureInfo.InvariantCulture)));
        SceneArt.Label(t, "Amount", amount, 32, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(210, 44), SceneArt.TitleFont, Palette.Brown);
        Image check = SceneArt.Picture(t, "Check", "art/ui/checkmark", new Vector2(90, 90), new Vector2(1f, 1f), new Vector2(-20, -20));
        check.SceneObject.SetActive(false);
        popup._Checks.Add(check.SceneObject);
    }
}
