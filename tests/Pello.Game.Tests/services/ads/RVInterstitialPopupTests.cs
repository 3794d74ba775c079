/*
 * Opens the rewarded-ad offer in a popup rig, watches its ad through a ScriptedAdSource and checks
 * what the player gets. The remote config values decide between the two cases: a paying offer adds
 * both currencies and opens a gift box, while the other shows its thanks and leaves the balances
 * alone. The config must be set before the template is built, as the title and amounts are checked
 * right after the first frame.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Ads;
using Services.RemoteConfig;

namespace Pello.Game.Tests.GameServices.Ads;

public class RVInterstitialPopupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOfferPaysCloversThenGoldNotesInThePremiumBox_OrThanksWhenItDoesNotPay(bool pays)
    {
        using var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        // Without this template the paying case would have no gift box to open.
        rig.Engine.Templates.Register(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build);
        var source = new ScriptedAdSource();
        AdManager.Source = source;
        AppServices.HasVerifiedConnection = () => true;
        (RemoteConfigValues.rv_inter_is_reward, RemoteConfigValues.rv_inter_reward_amount) = (pays, 50);
        // A fixed seed makes draws from the shared generator the same on every run.
        GameRandom.Shared = new GameRandom(7);
        // Read before the ad, so the checks below measure the change and not a starting balance.
        int gold = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), clover = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

        SceneObject root = RVInterstitialTemplate.Build();
        rig.Engine.Scenes.ActiveScene!.Add(root);
        rig.Host.Step();
        var popup = root.GetComponent<RVInterstitialPopup>()!;

        Assert.Contains(rig.Scope.Backend.Events, e => e.Name == "screen_interstitial" && (string)e.Parameters["type"]! == "rv_ad_request");
        // The checks hold for any pick: one character is active and the background is one of the
        // template's list.
        Assert.Single(popup._Pellos, p => p.ActiveSelf);
        Assert.Contains(popup._BG!.Sprite, RVInterstitialTemplate.Backgrounds);
        Assert.Equal(pays ? "want_free_currency" : "can_you_support_pello", popup._Title!.GetComponent<LocalizedText>()!.key);
        Assert.Equal(pays, popup._RewardedObjs[0].ActiveSelf);
        if (pays) Assert.All(popup._CurrencyAmounts, t => Assert.Equal("x50", t.Value));

        popup._RVButton!.OnClick.Invoke();
        // Pressing the button only starts the load; the ad shows when the source reports it
        // finished.
        source.FinishLoad();
        Assert.Equal([RVInterstitialPopup.Placement], source.Shown);
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();
        rig.Host.StepSeconds(0.5f);

        GotItemGiftbox? box = rig.Engine.FindObjectByType<GotItemGiftbox>();
        if (pays)
        {
            Assert.NotNull(box);
            // Falls back to the initial skin when no skeleton skin is loaded.
            Assert.Equal("box 1", box._Front!.Skeleton?.Skin?.Name ?? box._Front.InitialSkin);
            // The amount is not split: each of the two currencies rises by the full 50.
            Assert.Equal((gold + 50, clover + 50), (EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)));
            rig.Host.StepSeconds(2f);
            // Joins the sprite names under each child of the icon holder, giving one text per
            // reward in display order. Index 0 must be clovers and index 1 gold notes.
            string[] icons = box._Icon!.Children.Select(t => string.Join(" ", t.GetComponentsInChildren<Image>().Select(i => i.Sprite))).ToArray();
            Assert.True(icons.Length == 2 && icons[0].Contains("clover", StringComparison.Ordinal) && icons[1].Contains("gold", StringComparison.Ordinal), string.Join(";", icons));
            Assert.False(root.ActiveSelf);
        }
        else
        {
            Assert.Null(box);
            Assert.Equal((gold, clover), (EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)));
            Assert.True(popup._Thanks!.ActiveSelf);
            // Without a reward the offer itself stays open to show the thanks, whereas the paying
            // case hides it behind the box.
            Assert.True(root.ActiveSelf);
        }
    }
}
