/*
 * Builds the ad's object tree under the canvas root and stores the caption, badge and countdown on
 * the RewardedAdScreen, which changes them later. Open calls Build before its first ShowCountdown,
 * because that method skips a countdown that is still null.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Services.Ads;

/// <summary>Lays out the stand-in ad in the 1920 × 1080 reference: dim, the garden card, its badge, close button and ribbon.</summary>
/// <remarks>Main thread.</remarks>
internal static class RewardedAdView
{
    public static void Build(RewardedAdScreen ad, SceneObject root)
    {
        Image dim = SceneArt.FullScreen(root, "AdDim", null, new Color(0.16f, 0.11f, 0.08f, 0.88f));
        dim.RaycastTarget = true;
        SceneArt.Label(root, "Sponsored", "", 40, new Vector2(0.5f, 1f), new Vector2(0, -50),
            new Vector2(900, 60), SceneArt.BodyFont, Palette.Paper).Localize("ad_sponsored");
        Image card = SceneArt.Picture(root, "AdCard", "art/ads/ad_garden", new Vector2(1440, 810), new Vector2(0.5f), new Vector2(0, -10));
        card.PreserveAspect = true;

        Image ribbon = SceneArt.Picture(card.SceneObject, "AdRibbon", "art/ads/ribbon", new Vector2(900, 150), new Vector2(0.5f, 0f), new Vector2(0, 40));
        // Starts as the tagline; Update localizes this same label to "ad_reward_earned" when the
        // ad pays.
        ad.caption = SceneArt.Label(ribbon.SceneObject, "AdCaption", "", 40, new Vector2(0.5f), new Vector2(0, 10),
            new Vector2(700, 90), SceneArt.TitleFont, Color.White).Localize("ad_tagline");
        ad.caption.MaterialPreset = "maroon";

        Image badge = SceneArt.Picture(card.SceneObject, "AdCountdown", "art/ads/countdown_badge", new Vector2(160, 160), new Vector2(0f, 1f), new Vector2(110, -110));
        ad.badge = badge.SceneObject;
        // A child of the badge, so hiding the badge at zero hides the number too. The text stays
        // empty until ShowCountdown writes the seconds rounded up: 4.2 left shows 5.
        ad.countdown = SceneArt.Label(badge.SceneObject, "AdSeconds", "", 64, new Vector2(0.5f), new Vector2(0, 2), new Vector2(120, 100),
            SceneArt.TitleFont, SceneArt.Brown);

        Image close = SceneArt.Picture(card.SceneObject, "AdClose", "art/ads/close_button", new Vector2(110, 110), new Vector2(1f, 1f), new Vector2(-90, -90));
        close.RaycastTarget = true;
        // Active from the start, so a tap before zero closes unpaid; Close ignores repeated calls.
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(ad.Close);
    }
}
