/*
 * Exercises the decoration shop's prices, previews, purchases and option picking on a single
 * garden spot. A Fixture builds a WorldRig, places a four-variation bench on its background, and
 * opens a DecorationShopModel on the Garden scene. Tests set up the rig's profile and currency
 * first, act through the shop, then read the outcome from three places: the option the spot shows,
 * the profile, and the clover balance. The last test drives the separate DecorationSelector on the
 * same spot.
 */
using Pello.Platform.Core;
using static Enums.ItemPurchaseType;

namespace Pello.Game.Tests.World;

public class DecorationShopTests
{
    /// <summary>
    /// Tests address these by position: 0 is free wood, 1 is sky at 40 clovers, 2 is berry at 10, 3
    /// is the daily gift. Reordering them changes what most assertions below are about.
    /// </summary>
    private static DecorationItem Bench() =>
        WorldRig.Set("bench", ("wood", 0, Free), ("sky", 40, BuyClover), ("berry", 10, BuyClover), ("gift", 0, Enums.ItemPurchaseType.DailyGift));

    // One garden spot selling the bench set, and a shop on its scene.
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The field initialisers run before the constructor body, so the rig and the item exist by
        /// the time the controller is built from them.
        /// </summary>
        public readonly WorldRig Rig = new();
        public readonly DecorationItem Item = Bench();
        public readonly DecorationController Controller;
        public readonly global::Decoration Spot;
        public readonly DecorationShopModel Shop;

        public Fixture(bool discount = false)
        {
            Controller = Rig.Background(Item);
            Spot = Controller._Decorations[0];
            Shop = new DecorationShopModel(Controller, Enums.WorldScene.Garden) { discountAvailable = discount };
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The 30-clover row is the one that pins the rounding rule: 22.5 becomes 22 to even but would
    /// be 23 if halves went away from zero. The 7.5 and 37.5 rows give 8 and 38 under both rules,
    /// and only rule out truncation.
    /// </summary>
    [Theory]
    [InlineData(40, false, 40)]
    [InlineData(40, true, 30)]
    [InlineData(10, true, 8)] // 7.5 rounds to even
    [InlineData(30, true, 22)] // 22.5 rounds to even
    [InlineData(50, true, 38)] // 37.5 rounds to even
    public void Prices_take_a_quarter_off_during_the_discount_rounding_halves_to_even(int price, bool discount, int expected)
    {
        using var f = new Fixture(discount);
        var variation = new DecorationItem.VariationInfo { price = price, purchaseType = BuyClover };

        Assert.Equal(expected, f.Shop.PriceOf(variation));
        // Both captions are the bare number at full price. The discount puts a colour tag in front
        // with no closing tag, and the two captions differ only in that colour.
        Assert.Equal((discount ? "<color=#ff5500>" : "") + expected, f.Shop.ListPriceCaption(variation));
        Assert.Equal((discount ? "<color=#ffd000>" : "") + expected, f.Shop.BigBuyPrice(variation));
    }

    [Fact]
    public void Previews_are_undone_between_each_other_and_by_going_back()
    {
        using var f = new Fixture();
        f.Rig.Profile._ItemsOwned.Add("berry");
        // Makes berry the option to return to. Sky and gift, previewed next, are not owned.
        f.Spot.SetOption("berry");

        f.Shop.OpenSet(f.Spot);
        f.Shop.PreviewItem(f.Spot, f.Item.variations[1]);
        Assert.Equal("sky", WorldRig.Shown(f.Spot));
        f.Shop.PreviewItem(f.Spot, f.Item.variations[3]);
        Assert.Equal("gift", WorldRig.Shown(f.Spot));
        f.Shop.CloseOptions();

        Assert.Equal("berry", WorldRig.Shown(f.Spot));
        // Saving after the previews shows that they left nothing behind in the data to be stored,
        // not just on screen.
        f.Controller.SaveAll();
        Assert.Equal("berry", f.Rig.Profile._PlayerDecorationData["GardenDecorations"]._Decorations["spot_bench"]);
    }

    [Fact]
    public void A_shortfall_buys_nothing_keeps_the_preview_and_says_how_many_clovers_are_missing()
    {
        using var f = new Fixture();
        // Sky costs 40, so 25 clovers leave 15 missing, the number the result must carry.
        f.Rig.SetCurrency(Enums.Currency.CLOVER, 25);

        f.Shop.PreviewItem(f.Spot, f.Item.variations[1]);
        var result = f.Shop.BuyItem(f.Spot, f.Item, f.Item.variations[1], force: false);

        Assert.Equal(new DecorationPurchase(false, 15), result);
        // The refused purchase leaves the preview up, so the spot still shows an option that the
        // profile does not own.
        Assert.Equal("sky", WorldRig.Shown(f.Spot));
        Assert.DoesNotContain("sky", f.Rig.Profile._ItemsOwned);
        Assert.Equal(25, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
    }

    [Fact]
    public void Buying_during_the_discount_charges_the_discounted_price_while_the_badge_still_compares_the_full_one()
    {
        using var f = new Fixture(discount: true);
        // 35 lies between the discounted price of 30 and the full 40, so the purchase can only
        // succeed at the lower price, leaving 5.
        f.Rig.SetCurrency(Enums.Currency.CLOVER, 35);
        f.Rig.Profile._ItemsOwned.Add("berry");
        // With berry owned, sky is the cheapest variation left to pay for. The controller reports
        // its full price even though the shop has the discount on.
        Assert.Equal(40, f.Controller.GetLowestCostNotUnlocked().price);
        int badgeChecks = 0;
        f.Shop.BadgesMayHaveChanged += () => badgeChecks++;

        f.Shop.PreviewItem(f.Spot, f.Item.variations[1]);
        var result = f.Shop.BuyItem(f.Spot, f.Item, f.Item.variations[1], force: false);

        Assert.True(result.Bought);
        Assert.Equal(5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Contains("sky", f.Rig.Profile._ItemsOwned);
        Assert.Equal("sky", WorldRig.Shown(f.Spot));
        // Berry was put straight into the owned items, so only the purchase of sky moves this
        // total and the garden statistic below.
        Assert.Equal(1, f.Rig.Profile._TotalDecorationsUnlocked);
        Assert.Equal(1, f.Rig.Profile._GameTracker.GetStatValue(StatType.GardenDecorations));
        Assert.Equal(1, badgeChecks);
        var buy = Assert.Single(f.Rig.Toolkit.Scope.Backend.Events, e => e.Name == "buy_garden_item");
        Assert.Equal(true, buy.Parameters["discount_applied"]);
        var progress = DecorationShopModel.Progress(f.Spot);
        // The three owned are berry, sky and the free wood, which counts without having been added
        // here. The gift is the one left.
        Assert.Equal((3, 4, false, "3/4"), (progress.Owned, progress.Total, progress.Complete, progress.Counter));
    }

    [Fact]
    public void A_watched_ad_buys_without_clovers_and_a_gift_variation_is_never_bought_for_clovers()
    {
        using var f = new Fixture();
        f.Rig.SetCurrency(Enums.Currency.CLOVER, 100);

        // The gift's price is 0 and the player has 100 clovers, so the refusal comes from its
        // purchase type and not from the balance. With force the same call succeeds and charges
        // nothing.
        Assert.False(f.Shop.BuyItem(f.Spot, f.Item, f.Item.variations[3], force: false).Bought);
        Assert.True(f.Shop.BuyItem(f.Spot, f.Item, f.Item.variations[3], force: true).Bought);

        Assert.Equal(100, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Contains("gift", f.Rig.Profile._ItemsOwned);
    }

    [Theory]
    [InlineData(Enums.DecorationAppearEffect.PunchScale)]
    [InlineData(Enums.DecorationAppearEffect.Custom)]
    public void The_entrance_of_a_chosen_option_plays_and_leaves_it_at_its_own_scale_and_place(Enums.DecorationAppearEffect effect)
    {
        using var f = new Fixture();
        f.Rig.Profile._ItemsOwned.Add("sky");
        f.Spot.appearEffect = effect;
        var sky = f.Spot.options[1].SceneObject;
        // A place away from the origin, so an entrance that finished at zero instead of at the
        // option's own position would fail.
        sky.Transform.LocalPosition2D = new System.Numerics.Vector2(1, 2);
        var grow = sky.AddComponent<CustomDecorationScale>();

        f.Shop.SelectOwned(f.Spot, f.Item.variations[1]);
        // Six frames in, the scale has to be off its resting value, which proves that the effect
        // really plays. The 0.7 seconds after that let it finish.
        f.Rig.Toolkit.Host.Step(6);
        Assert.NotEqual(System.Numerics.Vector2.One, sky.Transform.LocalScale);
        f.Rig.Toolkit.Host.StepSeconds(0.7f);

        Assert.Same(f.Spot, f.Shop.selectedDecoration);
        Assert.Equal("sky", WorldRig.Shown(f.Spot));
        Assert.Equal(System.Numerics.Vector2.One, sky.Transform.LocalScale);
        Assert.Equal(new System.Numerics.Vector2(1, 2), sky.Transform.LocalPosition2D);
    }

    [Fact]
    public void The_older_picker_lists_each_option_and_closing_without_saving_shows_the_remembered_option()
    {
        using var f = new Fixture();
        var picker = f.Rig.Toolkit.Add<DecorationSelector>("Picker");
        picker._Container = new SceneObject("Row");
        picker._Picker = picker._Container;
        // A factory, called for each entry. The entries carry an Image because the sprite of each
        // one is checked at the end.
        picker._Option = () =>
        {
            var entry = new SceneObject("Option");
            entry.AddComponent<Pello.Platform.UI.RectTransform>();
            entry.AddComponent<Pello.Platform.UI.Image>();
            return entry;
        };
        f.Shop.OpenSet(f.Spot);

        picker.Setup(f.Spot);
        // Switching the scene objects directly bypasses SetOption, so wood stays the remembered
        // option while sky is the one visible. Closing without saving must bring wood back.
        f.Spot.options[0].SceneObject.SetActive(false); // an edit not kept
        f.Spot.options[1].SceneObject.SetActive(true);
        picker.CloseEdit(save: false);

        Assert.Equal(4, picker._Container.Children.Count);
        Assert.All(picker._Container.Children, c => Assert.Equal("art/x", c.GetComponent<Pello.Platform.UI.Image>()!.Sprite));
        Assert.Equal("wood", WorldRig.Shown(f.Spot));
        Assert.False(picker._Picker.ActiveSelf);
    }
}
