using System.Globalization;
using Services.Analytics;

namespace Pello;

// Buying a piece or a set with gold notes (or for free): grant, charge, wear, reveal and report. Grants and charges
// happen before the first wait, so the item is owned as soon as the call returns; an owned item is never bought again.
public partial class OutfitShopManager
{
    public void BuyItem(OutfitItem? tile, Item item, int index, string source) => BuyItemAsync(tile, item, index, source).Forget(this);

    public void BuySet(OutfitItem? tile, OutfitSet set, string source) => BuySetAsync(tile, set, source).Forget(this);

    private async Task BuyItemAsync(OutfitItem? tile, Item item, int index, string source)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (App.m_PlayerProfile is not { } profile || item.ItemIsOwned()) return;
        int price = item.GetPrice(discountAvailable);
        if (!CanPay(item, price)) return;

        profile._ItemsOwned.Add(item.Id);
        if (item.PurchaseType == Enums.ItemPurchaseType.BuyGoldNote) EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.GOLD_NOTES, price, true);
        ActivityManager.Instance?.CheckSingleOutfitConditionsAsync().Forget(this);
        LogBuy(item, source);
        UpdateItem(item, false);
        ItemBought(tile, item, index);

        var icon = item is AtlasItem atlas ? await atlas.LoadIconAsync(this) : item.Icon;
        ReferenceHolder.Instance?.ShowNewItem(item, icon?.Key);
    }

    private async Task BuySetAsync(OutfitItem? tile, OutfitSet set, string source)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (App.m_PlayerProfile is not { } profile) return;
        if (set.AllItemsOwned())
        {
            // Nothing left to buy: the set is worn instead.
            UpdateSet(set);
            return;
        }
        int cost = set.GetSetCost(discountAvailable);
        if (!CanPay(set, cost)) return;

        didBuySet = wasJustBought = true;
        try
        {
            foreach (OutfitSkeletal piece in set.ItemsInSet)
            {
                FindOutfitItemWithSpecificItemAndBuy(piece);
                if (!profile._ItemsOwned.Contains(piece.Id)) profile._ItemsOwned.Add(piece.Id);
            }
            if (tile is not null) MakeWearTile(tile, set);
            if (set.PurchaseType == Enums.ItemPurchaseType.BuyGoldNote) EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.GOLD_NOTES, cost, true);
            LogBuy(set, source);
            UpdateSet(set);
            ActivityManager.Instance?.CheckSingleOutfitConditionsAsync().Forget(this);
            ItemBought();

            var icon = await set.LoadIconAsync(this);
            ReferenceHolder.Instance?.ShowNewItem(set, icon?.Key);
        }
        finally
        {
            didBuySet = false;
        }
    }

    // Gold notes enough at the price charged, or a free item; otherwise the shortfall popup says how many are missing
    // at that same price.
    private bool CanPay(Item item, int price)
    {
        int balance = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);
        if ((item.PurchaseType == Enums.ItemPurchaseType.BuyGoldNote && balance >= price) || item.PurchaseType == Enums.ItemPurchaseType.Free) return true;
        string title = LocalizationManager.Instance.GetLocalizedValue("contextual_closet_buy_more_title",
            Localized(item.LocalizationNameKey), (price - balance).ToString(CultureInfo.CurrentCulture));
        ReferenceHolder.Instance?.OpenNeedGoldNotesMenu(item, title);
        return false;
    }

    // A set tile whose pieces are all owned only wears the set.
    private void MakeWearTile(OutfitItem tile, OutfitSet set)
    {
        tile.OnUpdate = null;
        tile.SetBuyAction(() => UpdateSet(set));
        tile.SetBuyText(Localized("closet_wear"));
        tile.ShowPrice(false);
        tile._Badge?.SetActive(false);
        tile.ShowOutline(false);
    }

    /// <summary>The feedback of a set bought: the sound, a heavy pulse and a local save.</summary>
    public void ItemBought()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GetItem);
        HapticController.Instance?.HeavyImpact();
        App.inst?.SaveAllData(locallyOnly: true);
    }

    public void LogBuy(Item item, string source)
    {
        string type = item switch
        {
            OutfitSkeletal piece => piece.Category.ToString(),
            OutfitSet => "set",
            _ => "",
        };
        Analytics.LogEventWithParams("unlock_item_closet", new Dictionary<string, object?>
        {
            ["item_name"] = item.ItemName,
            ["type"] = type,
            ["source"] = source,
            ["discount_applied"] = discountAvailable,
        });
        AttributionEventTracker.TrackEvent("af_user_decorated_pello", new Dictionary<string, string>
        {
            ["item_name"] = item.ItemName,
            ["type"] = type,
        });
    }
}
