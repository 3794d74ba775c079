/*
 * Takes a shop variation from its listed price to being owned. ShowPrice dresses a list entry and
 * sends its tap to a preview, while SetBigBuy ties the shared buy button to one variation. That
 * button opens the daily gift popup, starts a rewarded ad or calls BuyItem; the ad's first
 * callback ends in BuyItem too. BuyItem leaves the decision to Model and updates the screen only
 * when a purchase is reported, so Setup must have built the model first.
 */
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

// Prices in the list, the big buy button for the previewed variation, and what a purchase does on screen.
public partial class SetupDecoration
{
    public const string AdPlacement = "REWARDED_GARDEN_DECORATION";

    /// <summary>
    /// Expects a newly built entry: it adds a listener without removing earlier ones, and only
    /// switches icons on, relying on the template to have left them hidden.
    /// </summary>
    private void ShowPrice(ShopItem entry, DecorationItem item, Decoration spot, DecorationItem.VariationInfo variation, int index)
    {
        if (entry._Buy is { } buy)
        {
            buy.SceneObject.SetActive(true);
            buy.OnClick.AddListener(() => PreviewItem(entry, item, spot, variation));
        }
        // Only the entry at index 1 becomes the tutorial's preview. A missing profile counts as
        // not done, since null != true holds.
        if (index == 1 && App.m_PlayerProfile?._CloverTutorial != true) tutorialAction = () => PreviewItem(entry, item, spot, variation);
        entry._SelectRoot?.SetActive(false);
        var words = LocalizationManager.Instance;
        switch (variation.purchaseType)
        {
            case Enums.ItemPurchaseType.BuyClover:
                entry._CloverIcon?.SetActive(true);
                if (entry._Price is not null) entry._Price.Value = Model!.ListPriceCaption(variation);
                break;
            case Enums.ItemPurchaseType.RV:
                if (entry._Price is not null) entry._Price.Value = words.GetLocalizedValue("generic_free");
                entry._AdIcon?.SetActive(true);
                break;
            case Enums.ItemPurchaseType.DailyGift:
                if (entry._Price is not null) entry._Price.Value = words.GetLocalizedValue("daily_gift_title");
                entry._DailyGiftIcon?.SetActive(true);
                break;
            case Enums.ItemPurchaseType.Free:
                if (entry._Price is not null) entry._Price.Value = words.GetLocalizedValue("generic_free");
                break;
        }
    }

    private void SetBigBuy(ShopItem entry, DecorationItem item, Decoration spot, DecorationItem.VariationInfo variation)
    {
        if (_BigBuy is not { } big) return;
        // One button serves the previewed variations in turn; without this, a tap would also run
        // the actions of those shown before.
        big.OnClick.RemoveAllListeners();
        var words = LocalizationManager.Instance;
        Text caption = big.Caption();
        switch (variation.purchaseType)
        {
            case Enums.ItemPurchaseType.DailyGift:
                caption.Value = "<sprite=8> " + words.GetLocalizedValue("daily_gift_title");
                big.OnClick.AddListener(() =>
                {
                    Click();
                    OpenDailyGift();
                });
                break;
            case Enums.ItemPurchaseType.RV:
                caption.Value = "<sprite=9> " + words.GetLocalizedValue("generic_free");
                big.OnClick.AddListener(() =>
                {
                    Click();
                    WatchAd(entry, item, spot, variation);
                });
                break;
            case Enums.ItemPurchaseType.BuyClover:
                caption.Value = words.GetLocalizedValue("buy") + " <sprite=2> " + Model!.BigBuyPrice(variation);
                big.OnClick.AddListener(() =>
                {
                    Click();
                    BuyItem(entry, item, spot, variation, false);
                });
                break;
            case Enums.ItemPurchaseType.Free:
                // Free variations need no payment: the button takes them at once.
                caption.Value = words.GetLocalizedValue("generic_free");
                big.OnClick.AddListener(() =>
                {
                    Click();
                    BuyItem(entry, item, spot, variation, false);
                });
                break;
        }
        // Shown last, once the caption and the tap belong to this variation; BuyItem hides it
        // again after a purchase.
        big.SceneObject.SetActive(true);
    }

    /// <summary>Buys the variation (or, short of clovers, says how many are missing); the bought option shows at once.</summary>
    public bool BuyItem(ShopItem entry, DecorationItem item, Decoration spot, DecorationItem.VariationInfo variation, bool force)
    {
        if (Model is null) return false;
        DecorationPurchase result = Model.BuyItem(spot, item, variation, force);
        // A refusal returns before the screen changes, so the preview and the big button stay.
        // With 1500 clovers missing, "N0" gives "1,500" in a US English culture.
        if (!result.Bought)
        {
            string text = LocalizationManager.Instance.GetLocalizedValue("contextual_decoration_buy_more_title",
                result.CloversMissing.ToString("N0", CultureInfo.CurrentCulture));
            ReferenceHolder.Instance?.OpenNeedCloversMenu(item, variation, text);
            return false;
        }
        // On a variation entry _ItemComplete is the preview mark, not an owned mark. The previewed
        // entry and the bought one are cleared separately because they need not be the same
        // object.
        previewingShopItem?._ItemComplete?.SetActive(false);
        previewingShopItem = null;
        entry._ItemComplete?.SetActive(false);
        _BigBuy?.SceneObject.SetActive(false);
        ShowBigShare(true);
        HapticController.Instance?.SoftImpact();
        AttributionEventTracker.TrackEvent("af_user_decorated_environment", new Dictionary<string, string>
        {
            ["parent"] = item.setName.ChangeSpaceToUnderscoreAndLower(),
            ["item"] = variation.variationName.ChangeSpaceToUnderscoreAndLower(),
        });
        SwapButton(entry, spot, variation, true);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.UnlockDecoration);
        if (spot.activeOption is { } shown) ReferenceHolder.Instance?.ShowNewDecoration(shown.Transform);
        // Keeps the count right on the set page, which is hidden while a set is open. Destroyed
        // entries are skipped before SetOf looks them up.
        if (OpenSpot is { } open && items.FirstOrDefault(e => !e.IsDestroyed && SetOf(e) == open) is { } set) UpdateShopItemOwnedCount(open, set);
        return true;
    }

    private Decoration? SetOf(ShopItem entry)
    {
        // Matches by position: items[2] stands for the third of Model.Sets, so both must keep the
        // same order. An entry not in items gives -1, hence null.
        int i = items.IndexOf(entry);
        return i >= 0 ? Model?.Sets.ElementAtOrDefault(i) : null;
    }

    private void WatchAd(ShopItem entry, DecorationItem item, Decoration spot, DecorationItem.VariationInfo variation)
    {
        if (_BigBuy is null) return;
        // Reuses a component left by an earlier tap. Either callback removes it, but only the
        // first goes on to BuyItem, with force true where the button's direct purchases pass
        // false.
        var ad = _BigBuy.SceneObject.GetOrAddComponent<AdRewardButton>();
        ad.HandleRewardAd(AdPlacement, _ =>
        {
            if (!ad.IsDestroyed) Destroy(ad);
            BuyItem(entry, item, spot, variation, true);
        }, _ =>
        {
            if (!ad.IsDestroyed) Destroy(ad);
        });
    }

    private void OpenDailyGift()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        registry.OpenPopupByTemplate(registry._DailyGiftAnimation, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, null, false);
        // With index 6 and 5 claimed the decorating UI closes behind the popup; with 6 claimed, or
        // at another index, it stays open.
        if (App.m_PlayerProfile is { _DailyGiftIndex: 6 } profile && profile._DailyGiftClaimed < profile._DailyGiftIndex)
            registry._DecorateUI?.QuickClose();
    }

    private static void Click() => MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
}
