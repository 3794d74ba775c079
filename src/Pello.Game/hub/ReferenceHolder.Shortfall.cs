using System.Globalization;
using PP.Games.KitchenCraft;
using Pello.Platform.Core;

namespace Pello;

// The shortfall popups: an item or upgrade that costs more gold notes, a decoration that costs more clovers.
public partial class ReferenceHolder
{
    /// <summary>
    /// Tells the player the item costs more gold notes than they have; the title comes localized. The price shown is
    /// the one charged: a set's cost, or a piece's price, with the closet discount while it runs.
    /// </summary>
    public void OpenNeedGoldNotesMenu(Item item, string localizedText)
    {
        ArgumentNullException.ThrowIfNull(item);
        int need = item switch
        {
            IOutfitSetCost set => set.GetSetCost(OutfitShopManager.ClosetDiscountRuns()),
            OutfitSkeletal piece => piece.GetPrice(OutfitShopManager.ClosetDiscountRuns()),
            _ => item.Price,
        };
        Services.Analytics.Analytics.LogEventWithParams("screen_not_enough_gold_coins",
            new Dictionary<string, object?> { ["item_name"] = item.ItemName });
        ShowShortfall(localizedText, EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), need, "/");
    }

    /// <summary>The same for a kitchen upgrade at the given price.</summary>
    public void OpenNeedGoldNotesMenu(UpgradeData upgrade, int price, string localizedText)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        Services.Analytics.Analytics.LogEventWithParams("screen_not_enough_gold_coins",
            new Dictionary<string, object?> { ["item_name"] = upgrade.type.ToString() });
        ShowShortfall(localizedText, EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), price, "/");
    }

    /// <summary>Tells the player the decoration costs more clovers than they have; the balance is read when the popup shows.</summary>
    public void OpenNeedCloversMenu(DecorationItem decoration, DecorationItem.VariationInfo variation, string localizedText)
    {
        ArgumentNullException.ThrowIfNull(decoration);
        Services.Analytics.Analytics.LogEventWithParams("not_enough_clovers",
            new Dictionary<string, object?> { ["parent"] = decoration.setName, ["item"] = variation.variationName });
        ShowShortfall(localizedText, null, variation.price, " / ");
    }

    /// <summary>"have/need" with group separators and no decimals, as the shortfall popup shows it.</summary>
    public static string ShortfallLine(int have, int need, string separator) =>
        have.ToString("N0", CultureInfo.CurrentCulture) + separator + need.ToString("N0", CultureInfo.CurrentCulture);

    // The gold-note balance is read when the request is made, the clover balance (have null) when the popup shows.
    private void ShowShortfall(string title, int? have, int need, string separator) =>
        PopupManager.Instance?.ShowPopupFromTemplate(_NotEnoughCurrency, true, DefaultFade, DefaultScaler, popup =>
        {
            if (popup?.GetComponent<NotEnoughNotes>() is not { } shortfall)
            {
                PPLogger.Error("Failed to instantiate popup.");
                return;
            }
            if (shortfall._TitleText is { } titleText) titleText.Value = title;
            int balance = have ?? EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
            if (shortfall._QuantityText is { } line) line.Value = ShortfallLine(balance, need, separator);
        }, false);
}
