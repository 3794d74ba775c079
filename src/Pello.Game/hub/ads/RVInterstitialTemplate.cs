/*
 * Builds the popup's object tree in code and hands the parts that change at run time to an
 * RVInterstitialPopup on the root. Nothing is chosen here: the poses, both reward variants and the
 * thanks line are all created, and the popup's Start and Reward switch them on or off. A part that
 * isn't stored in the popup's fields keeps the look it gets here.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The free-currency ad offer's template: a garden card behind one of three Pello poses, the title, a description,
/// the clover and gold-note amounts (paid variant), the thanks line, Not now and the ad button.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class RVInterstitialTemplate
{
    /// <summary>
    /// ReferenceHolder builds its _RVInterstitial reference from this key.
    /// </summary>
    public const string Key = "RVInterstitialPopup";
    public const string Pello = "art/characters/pello";

    /// <summary>The three garden scenes behind Pello.</summary>
    public static readonly string[] Backgrounds = ["art/ads/ad_garden", "art/world/garden/background", "art/word/background"];

    public static readonly string[] Descriptions = ["rv_inter_desc_0", "rv_inter_desc_1", "rv_inter_desc_2"];

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("RVInterstitial", new Vector2(1100, 820), ownFade: false);
        SceneObject panel = banner.SceneObject;
        var popup = root.AddComponent<RVInterstitialPopup>();
        popup._Title = PopupArt.RibbonTitle(panel, 820);

        // The first background is only a starting picture; Start replaces it with a random entry
        // of _BGs.
        Image bg = SceneArt.Picture(panel, "BG", Backgrounds[0], new Vector2(900, 330), new Vector2(0.5f, 1f), new Vector2(0, -290));
        popup._BG = bg;
        popup._BGs = [.. Backgrounds];
        // Three poses: standing, leaning in, hopping.
        (string Name, float X, float Y, float Turn, float Size)[] poses = [("Stand", 0, -20, 0, 260), ("Lean", -250, -30, -12, 250), ("Hop", 250, 10, 10, 240)];
        // All poses hang under the background and overlap its area; Start leaves one active,
        // picked by its index in _Pellos.
        foreach ((string name, float x, float y, float turn, float size) in poses)
        {
            Image pose = SceneArt.Picture(bg.SceneObject, "Pello" + name, Pello, new Vector2(size, size), new Vector2(0.5f), new Vector2(x, y));
            pose.PreserveAspect = true;
            pose.SceneObject.Transform.LocalRotation = turn;
            popup._Pellos.Add(pose.SceneObject);
        }

        popup._Description = PopupArt.Body(panel, "Description", new Vector2(0, -10), new Vector2(920, 110), 40);
        popup._Description.WordWrap = true;

        // One parent holds both icons and both numbers, so a single SetActive in Start shows or
        // hides the whole paid variant.
        SceneObject amounts = Ui.CreateChild(panel, "Amounts").Stretch().SceneObject;
        popup._RewardedObjs.Add(amounts);
        // The x value is the centre of an icon and number pair: -170 puts the clover at -240 and
        // its amount at -125.
        foreach ((string name, string icon, float x) in new[] { ("Clovers", "art/hub/icons/clover", -170f), ("GoldNotes", "art/hub/icons/gold_note", 170f) })
        {
            Image glyph = SceneArt.Picture(amounts, name + "Icon", icon, new Vector2(90, 90), new Vector2(0.5f), new Vector2(x - 70, -120));
            glyph.PreserveAspect = true;
            // Left empty because Start writes the remote amount, such as "x5" for 5, and only when
            // the offer pays.
            Text amount = SceneArt.Label(amounts, name + "Amount", "", 52, new Vector2(0.5f), new Vector2(x + 45, -120), new Vector2(170, 80),
                SceneArt.TitleFont, SceneArt.Brown);
            popup._CurrencyAmounts.Add(amount);
        }

        // Shares the height of the amounts, -120, without a clash: Reward shows it only in the
        // unpaid variant, where they are hidden.
        Text thanks = SceneArt.Label(panel, "Thanks", "", 46, new Vector2(0.5f), new Vector2(0, -120), new Vector2(900, 80), SceneArt.TitleFont, SceneArt.Brown)
            .Localize("thanks_for_supporting_pello");
        popup._Thanks = thanks.SceneObject;

        Button notNow = SceneArt.PrimaryButton(panel, "NotNow", "", new Vector2(0.5f, 0f), new Vector2(-220, 100));
        PopupArt.Shrink(notNow.Caption(), 26, 42).Localize("rv_inter_not_now");
        popup._NotNowBtn = notNow;
        Button watch = SceneArt.PrimaryButton(panel, "Watch", "", new Vector2(0.5f, 0f), new Vector2(220, 100));
        PopupArt.Shrink(watch.Caption(), 26, 42).Localize("rv_inter_watch");
        // Must sit on the same object as the button, because WatchAd looks for it there and does
        // nothing when it is missing.
        watch.SceneObject.AddComponent<AdRewardButton>();
        popup._RVButton = watch;
        return root;
    }
}
