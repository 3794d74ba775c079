using static Enums.ItemPurchaseType;

namespace Pello.Game.Tests.World;

public class DecorationShopTests
{
    private static DecorationItem Bench() =>
        WorldRig.Set("bench", ("wood", 0, Free), ("sky", 40, BuyClover), ("berry", 10, BuyClover), ("gift", 0, DailyGift));

    [Theory]
    [InlineData(40, false, 40)]
    [InlineData(40, true, 30)]
    [InlineData(10, true, 8)] // 7.5 rounds to even
    [InlineData(30, true, 22)] // 22.5 rounds to even
    [InlineData(50, true, 38)] // 37.5 rounds to even
    public void Prices_take_a_quarter_off_during_the_discount_rounding_halves_to_even(int price, bool discount, int expected)
    {
        using var rig = new WorldRig();
        var shop = new DecorationShopModel(rig.Background(Bench()), Enums.WorldScene.Garden) { discountAvailable = discount };
        var variation = new DecorationItem.VariationInfo { price = price, purchaseType = BuyClover };

        Assert.Equal(expected, shop.PriceOf(variation));
        Assert.Equal((discount ? "<color=#ff5500>" : "") + expected, shop.ListPriceCaption(variation));
        Assert.Equal((discount ? "<color=#ffd000>" : "") + expected, shop.BigBuyPrice(variation));
    }

    [Fact]
    public void Previews_are_undone_between_each_other_and_by_going_back()
    {
        using var rig = new WorldRig();
        var item = Bench();
        var controller = rig.Background(item);
        var spot = controller._Decorations[0];
        var shop = new DecorationShopModel(controller, Enums.WorldScene.Garden);
        rig.Profile._ItemsOwned.Add("berry");
        spot.SetOption("berry");

        shop.OpenSet(spot);
        shop.PreviewItem(spot, item.variations[1]);
        Assert.Equal("sky", WorldRig.Shown(spot));
        shop.PreviewItem(spot, item.variations[3]);
        Assert.Equal("gift", WorldRig.Shown(spot));
        shop.CloseOptions();

        Assert.Equal("berry", WorldRig.Shown(spot));
        controller.SaveAll();
        Assert.Equal("berry", rig.Profile._PlayerDecorationData["GardenDecorations"]._Decorations["spot_bench"]);
    }

    [Fact]
    public void A_shortfall_buys_nothing_keeps_the_preview_and_says_how_many_clovers_are_missing()
    {
        using var rig = new WorldRig();
        var item = Bench();
        var controller = rig.Background(item);
        var spot = controller._Decorations[0];
        var shop = new DecorationShopModel(controller, Enums.WorldScene.Garden);
        rig.SetCurrency(Enums.Currency.CLOVER, 25);

        shop.PreviewItem(spot, item.variations[1]);
        var result = shop.BuyItem(spot, item, item.variations[1], force: false);

        Assert.Equal(new DecorationPurchase(false, 15), result);
        Assert.Equal("sky", WorldRig.Shown(spot));
        Assert.DoesNotContain("sky", rig.Profile._ItemsOwned);
        Assert.Equal(25, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
    }

    [Fact]
    public void Buying_during_the_discount_charges_the_discounted_price_while_the_badge_still_compares_the_full_one()
    {
        using var rig = new WorldRig();
        var item = Bench();
        var controller = rig.Background(item);
        var spot = controller._Decorations[0];
        var shop = new DecorationShopModel(controller, Enums.WorldScene.Garden) { discountAvailable = true };
        rig.SetCurrency(Enums.Currency.CLOVER, 35);
        rig.Profile._ItemsOwned.Add("berry");
        Assert.Equal(40, controller.GetLowestCostNotUnlocked().price);
        int badgeChecks = 0;
        shop.BadgesMayHaveChanged += () => badgeChecks++;

        shop.PreviewItem(spot, item.variations[1]);
        var result = shop.BuyItem(spot, item, item.variations[1], force: false);

        Assert.True(result.Bought);
        Assert.Equal(5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Contains("sky", rig.Profile._ItemsOwned);
        Assert.Equal("sky", WorldRig.Shown(spot));
        Assert.Equal(1, rig.Profile._TotalDecorationsUnlocked);
        Assert.Equal(1, rig.Profile._GameTracker.GetStatValue(StatType.GardenDecorations));
        Assert.Equal(1, badgeChecks);
        var buy = Assert.Single(rig.Toolkit.Scope.Backend.Events, e => e.Name == "buy_garden_item");
        Assert.Equal(true, buy.Parameters["discount_applied"]);
        Assert.Equal((3, 4, false), (DecorationShopModel.Progress(spot).Owned, DecorationShopModel.Progress(spot).Total, DecorationShopModel.Progress(spot).Complete));
    }

    [Fact]
    public void A_watched_ad_buys_without_clovers_and_a_gift_variation_is_never_bought_for_clovers()
    {
        using var rig = new WorldRig();
        var item = Bench();
        var controller = rig.Background(item);
        var spot = controller._Decorations[0];
        var shop = new DecorationShopModel(controller, Enums.WorldScene.Garden);
        rig.SetCurrency(Enums.Currency.CLOVER, 100);

        Assert.False(shop.BuyItem(spot, item, item.variations[3], force: false).Bought);
        Assert.True(shop.BuyItem(spot, item, item.variations[3], force: true).Bought);

        Assert.Equal(100, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Contains("gift", rig.Profile._ItemsOwned);
    }
}
