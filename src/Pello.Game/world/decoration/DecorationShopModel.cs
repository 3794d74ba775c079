using System.Globalization;
using Pello;
using Pello.Platform.Tweens;
using Services.Analytics;

/// <summary>
/// The decoration shop's rules, for the shop panel to show: each set's progress, the price captions with the shop
/// discount, previewing an unowned variation on its spot and undoing that preview, and buying. A choice (an owned
/// variation switched on, a purchase) is written into the profile at once; a preview is always undone before the
/// panel's save, so only owned or default options reach the profile.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class DecorationShopModel(DecorationController controller, Enums.WorldScene scene)
{
    private const string ListDiscountColour = "<color=#ff5500>";
    private const string BigDiscountColour = "<color=#ffd000>";

    public DecorationController Controller { get; } = controller;

    public Enums.WorldScene Scene { get; } = scene;

    /// <summary>Whether the decoration discount runs; fixed when the shop opens and when a discount is activated.</summary>
    public bool discountAvailable { get; set; }

    public Decoration? previewingDecoration { get; private set; }

    public string guidPrePreview { get; private set; } = string.Empty;

    /// <summary>The spot that last received an option through its appear effect (the share button frames it).</summary>
    public Decoration? selectedDecoration { get; private set; }

    private Tween? _scale, _jump;

    /// <summary>The spots the shop lists: those with a catalogue record, in order.</summary>
    public IEnumerable<Decoration> Sets => Controller._Decorations.Where(d => d.decorationItem is not null);

    /// <summary>Reads the discount from the profile's timer (running while now is before it).</summary>
    public void RefreshDiscount(DateTime nowLocal) =>
        discountAvailable = App.m_PlayerProfile?._DiscountDecorationTimer is { } until && nowLocal < until;

    public static (int Owned, int Total, bool Complete, float Slider, string Counter) Progress(Decoration spot)
    {
        int owned = spot.CountOwnedItems(), total = spot.options.Length;
        return (owned, total, owned == total, total == 0 ? 1f : (float)owned / total,
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, total));
    }

    public int PriceOf(DecorationItem.VariationInfo variation) => variation.GetPrice(discountAvailable);

    /// <summary>The price caption of an unowned clover variation in the list.</summary>
    public string ListPriceCaption(DecorationItem.VariationInfo variation) =>
        (discountAvailable ? ListDiscountColour : "") + PriceOf(variation).ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>The number part of the big buy button's clover caption (after the localized "buy" and the icon).</summary>
    public string BigBuyPrice(DecorationItem.VariationInfo variation) =>
        (discountAvailable ? BigDiscountColour : "") + PriceOf(variation).ToString(CultureInfo.InvariantCulture);

    /// <summary>Focuses the spot for editing: the camera frames it and it lights up.</summary>
    public void OpenSet(Decoration spot) => Controller.SetupDecoration(spot);

    /// <summary>Shows an unowned variation on its spot, remembering what the spot showed before.</summary>
    public void PreviewItem(Decoration spot, DecorationItem.VariationInfo variation)
    {
        ClearPreview();
        previewingDecoration = spot;
        guidPrePreview = spot.GetActiveOptionGuid();
        ItemAppearEffect(spot, variation);
        Controller.SetAllMaterialsToSelectable();
    }

    /// <summary>Puts back what the previewed spot showed before the preview.</summary>
    public void ClearPreview()
    {
        if (previewingDecoration is { } spot && guidPrePreview.Length > 0) spot.SetOption(guidPrePreview);
        previewingDecoration = null;
    }

    /// <summary>Switches an owned variation on; the choice goes into the profile at once.</summary>
    public void SelectOwned(Decoration spot, DecorationItem.VariationInfo variation)
    {
        ClearPreview();
        ItemAppearEffect(spot, variation);
        Controller.SaveAll();
        Controller.SetAllMaterialsToSelectable();
    }

    /// <summary>Shows the variation on its spot with the spot's entrance: none, a punch and hop, or the custom effects.</summary>
    public void ItemAppearEffect(Decoration spot, DecorationItem.VariationInfo variation)
    {
        selectedDecoration = spot;
        spot.SetOption(variation.guid);
        switch (spot.appearEffect)
        {
            case Enums.DecorationAppearEffect.PunchScale when spot.activeOption is { } shown:
                _scale?.Complete();
                _jump?.Complete();
                _scale = shown.Transform.TweenPunchScale(new System.Numerics.Vector3(0.15f, 0f, 0f), 0.5f, 3, 1f);
                _jump = shown.Transform.TweenLocalJump(shown.Transform.LocalPosition, 0.5f, 1, 0.5f);
                break;
            case Enums.DecorationAppearEffect.Custom:
                foreach (var effect in Pello.Platform.Core.Engine.Current?.FindObjectsByType<CustomDecorationEffect>() ?? [])
                    effect.Run();
                break;
        }
    }

    /// <summary>Leaves the variation page: the preview is undone and the highlight dropped.</summary>
    public void CloseOptions()
    {
        ClearPreview();
        Controller.ResetMaterials();
    }

    /// <summary>
    /// Buys the variation: clovers at the discounted price, free ones for nothing, anything else only when
    /// <paramref name="force"/> says it was earned (a watched ad). A shortfall buys nothing and keeps the preview.
    /// </summary>
    public DecorationPurchase BuyItem(Decoration spot, DecorationItem item, DecorationItem.VariationInfo variation, bool force)
    {
        if (App.m_PlayerProfile is not { } profile) return new(false, 0);
        int price = PriceOf(variation);
        int clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        bool affordable = variation.purchaseType switch
        {
            Enums.ItemPurchaseType.BuyClover => clovers >= price,
            Enums.ItemPurchaseType.Free => true,
            _ => false,
        };
        if (!force && !affordable)
        {
            Controller.ResetMaterials();
            return new(false, price - clovers);
        }

        ClearPreview();
        guidPrePreview = string.Empty;
        if (!profile._ItemsOwned.Contains(variation.guid)) profile._ItemsOwned.Add(variation.guid);
        LogBuy(item, variation);
        IncreaseBuyStat(profile, item.scene);
        profile._TotalDecorationsUnlocked++;
        ItemAppearEffect(spot, variation);
        // The choice goes into the profile with the purchase, not only when the panel closes: a save on the way out
        // (a quit while the panel is open) then keeps what was paid for.
        Controller.SaveAll();
        if (variation.purchaseType == Enums.ItemPurchaseType.BuyClover && !force)
            EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, price, true);
        BadgesMayHaveChanged?.Invoke();
        return new(true, 0);
    }

    /// <summary>Raised after a purchase (the map re-checks its badges).</summary>
    public event Action? BadgesMayHaveChanged;

    private static void IncreaseBuyStat(PlayerProfile profile, Enums.WorldScene scene)
    {
        StatType? stat = scene switch
        {
            Enums.WorldScene.Garden => StatType.GardenDecorations,
            Enums.WorldScene.Greenhouse => StatType.GreenhouseDecorations,
            Enums.WorldScene.Treehouse => StatType.TreehouseDecorations,
            _ => null,
        };
        if (stat is { } s) profile._GameTracker.IncrementStat(s);
    }

    private void LogBuy(DecorationItem item, DecorationItem.VariationInfo variation) =>
        Analytics.LogEventWithParams("buy_" + Scene.ToString().ToLowerInvariant() + "_item", new Dictionary<string, object?>
        {
            ["parent"] = item.setName.ChangeSpaceToUnderscoreAndLower(),
            ["item"] = variation.variationName.ChangeSpaceToUnderscoreAndLower(),
            ["rv"] = variation.purchaseType == Enums.ItemPurchaseType.RV,
            ["discount_applied"] = discountAvailable,
        });
}
