/*
 * Tests UpgradeShop from price to purchase: DescribeRow turns a container's settings and stored
 * level into the texts of a shop row, and HandleUpgradeButton either buys the next level or
 * reports why not. The result depends on state outside the shop, namely the kitchen day, the
 * stored level, the gold notes and the discount timer, so each test sets what it needs first. The
 * discount also needs a CheckDiscount call before prices are read. Other tests cover the unlock
 * queue, the tabs and the events sent.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Game.Tests.Profile;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft;

public sealed class UpgradeShopTests
{
    /// <summary>
    /// Stands in for the translated texts. {0} takes the price, gap or day, and the name_ and
    /// description_ keys match those KitchenContentTests.Data generates.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["generic_upgrade_gold"] = "Upgrade {0}",
        ["contextual_kitchen_buy_more_title"] = "{0} more gold notes",
        ["generic_max_level"] = "Max level",
        ["kitchen_craft_best_stats"] = "Best stats",
        ["generic_seconds"] = "seconds",
        ["kitchen_craft_pour"] = "pour",
        ["kitchen_craft_pours"] = "pours",
        ["generic_free"] = "Free",
        ["generic_locked"] = "Locked",
        ["kitchen_craft_unlocked_on"] = "Day {0}",
        ["oven"] = "Bakes faster",
        ["name_0"] = "Oven", ["name_1"] = "Good oven", ["name_2"] = "Best oven",
        ["description_0"] = "d0", ["description_1"] = "d1", ["description_2"] = "d2",
    };

    /// <summary>
    /// Borrows the lists of a plain entry and adds cooking times. There are always three times, so
    /// callers pass three costs to keep the levels aligned.
    /// </summary>
    private static UpgradeDataCookingMachine Oven(params int[] costs)
    {
        var data = new UpgradeDataCookingMachine { UpgradeDescription = "oven" };
        var plain = KitchenContentTests.Data(ContainerType.Taiyaki, 1, costs);
        (data.type, data.unlockDay, data.upgradeCosts, data.upgradeSprites) = (plain.type, plain.unlockDay, plain.upgradeCosts, plain.upgradeSprites);
        (data.localizationNameKeys, data.localizationDescriptionKeys) = (plain.localizationNameKeys, plain.localizationDescriptionKeys);
        // Rows show these with the fraction cut off, not rounded: 8.9 appears as 8.
        data.CookingTime = [8.9f, 6.5f, 4.2f];
        return data;
    }

    [Theory]
    [InlineData(50, true, 38)]
    [InlineData(30, true, 22)]
    [InlineData(50, false, 50)]
    [InlineData(45, true, 34)]
    public void TheDiscountTakesAQuarterOff_RoundingHalvesToEven(int cost, bool discount, int expected)
    {
        using var scope = new ProfileScope();
        Assert.Equal(expected, Oven(0, cost, 99).GetCost(1, discount));
    }

    [Fact]
    public void ALevelTheContentHasNoEntryFor_IsClampedWithAWarning()
    {
        using var scope = new ProfileScope();
        KitchenContent.PlayerOnDay(3);
        LocalizationManager.Instance.localizedText = new(Texts);
        var oven = Oven(0, 40, 90);
        // Three costs mean the last index is 2, so level 7 is charged the price of level 2.
        Assert.Equal(90, oven.GetCost(7, false));
        Assert.Contains("[UpgradeData] Taiyaki has no cost for level 7; level 2 is used.", scope.Logs.Warnings);

        // A stored level can exceed what the content offers. The row must then show the last
        // level, and the button must report the top instead of selling another.
        CookingController.SetContainerUpgrade(ContainerType.Taiyaki, 5);
        var row = new UpgradeShop(new UpgradeCatalogue([oven])).DescribeRow(ContainerType.Taiyaki, oven);
        Assert.Equal((2, "Best oven", false, "4 seconds"), (row.Level, row.Title, row.UpgradeRemains, row.Stat1));
        Assert.Equal(UpgradeOutcome.AtHighestLevel, new UpgradeShop(new UpgradeCatalogue([oven])).HandleUpgradeButton(ContainerType.Taiyaki));
    }

    [Fact]
    public void ExactlyThePriceBuys_OneLessOpensTheShortfallTitledWithTheGap()
    {
        using var rig = new PopupRig();
        var profile = rig.Scope.NewCurrentProfile();
        KitchenContent.PlayerOnDay(3);
        LocalizationManager.Instance.localizedText = new(Texts);
        // The timer holds the moment the discount ends, so an hour ahead means it is running.
        profile._DiscountKitchenTimer = rig.Scope.Clock.Now.AddHours(1);
        var shop = new UpgradeShop(new UpgradeCatalogue([Oven(0, 50, 80)]));
        shop.CheckDiscount(rig.Scope.Clock.Now);
        var upgraded = new List<ContainerType>();
        shop.OnItemUpgraded += upgraded.Add;

        // The price of 50 becomes 37.5 and rounds to 38, so this is exactly enough and leaves
        // zero.
        profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 38;
        rig.Do(() => Assert.Equal(UpgradeOutcome.Upgraded, shop.HandleUpgradeButton(ContainerType.Taiyaki)));
        Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
        Assert.Equal(1, CookingController.GetContainerUpgrade(ContainerType.Taiyaki));
        // A purchase does more than move gold and level: it also counts in the player's
        // statistics, raises OnItemUpgraded, records the settings in updatedSettings and sends an
        // analytics event.
        Assert.Equal(1, profile._GameTracker.GetStatValue(StatType.UpgradeBobaKitchen));
        Assert.Equal([ContainerType.Taiyaki], upgraded);
        Assert.Equal(ContainerType.Taiyaki, Assert.Single(shop.updatedSettings).type);
        var bought = Assert.Single(rig.Scope.Backend.Events, e => e.Name == "upgrade_kitchen_item");
        Assert.Equal(("boba_bites", "Taiyaki", true), (bought.Parameters["kitchen"], bought.Parameters["item"], bought.Parameters["discount_applied"]));

        // The next level costs 60 with the discount: 59 is one short.
        profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 59;
        rig.Do(() => Assert.Equal(UpgradeOutcome.Shortfall, shop.HandleUpgradeButton(ContainerType.Taiyaki)));
        Assert.Equal("1 more gold notes", rig.Parent.GetComponentInChildren<NotEnoughNotes>()!._TitleText!.Value);
        // A shortfall must leave both the gold and the level as they were.
        Assert.Equal((59, 1), (profile._PlayerEconomy[Enums.Currency.GOLD_NOTES], CookingController.GetContainerUpgrade(ContainerType.Taiyaki)));
        // Still the one entry from the purchase, so the refused attempt raised no event.
        Assert.Single(upgraded);
    }

    [Fact]
    public void RowsShowThePriceInGoldWhileTheDiscountRuns_AndTheLastLevelShowsTheCheckAndBestStats()
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        KitchenContent.PlayerOnDay(3);
        LocalizationManager.Instance.localizedText = new(Texts);
        var oven = Oven(0, 50, 80);
        var shop = new UpgradeShop(new UpgradeCatalogue([oven]));

        var first = shop.DescribeRow(ContainerType.Taiyaki, oven);
        // At level 0 the row shows the current time, 8.9 as 8s, beside the next one, 6.5 as 6s.
        // Price and picture are those of level 1, the level being sold.
        Assert.Equal(("Upgrade 50", "8s", "6s", "Bakes faster", true, "Taiyaki_1"), (first.ButtonText, first.Stat1, first.Stat2, first.UpgradeDescription, first.ShowSecondStat, first.NextPicture));
        profile._DiscountKitchenTimer = scope.Clock.Now.AddMinutes(5);
        shop.CheckDiscount(scope.Clock.Now);
        // The colour tag appears only with the discounted price, so the button also shows that the
        // offer is running.
        Assert.Equal("Upgrade <color=#ffd000>38", shop.DescribeRow(ContainerType.Taiyaki, oven).ButtonText);
        // Six minutes is past the five-minute timer, so the same call that switched the discount
        // on switches it off.
        shop.CheckDiscount(scope.Clock.Now.AddMinutes(6));
        Assert.Equal("Upgrade 50", shop.DescribeRow(ContainerType.Taiyaki, oven).ButtonText);

        // Level 2 is the last of three, so there is no next picture, price or second stat to show.
        CookingController.SetContainerUpgrade(ContainerType.Taiyaki, 2);
        var last = shop.DescribeRow(ContainerType.Taiyaki, oven);
        Assert.False(last.UpgradeRemains);
        Assert.Null(last.NextPicture);
        Assert.Equal(("Max level", "Best stats", "4 seconds", false), (last.Description, last.UpgradeDescription, last.Stat1, last.ShowSecondStat));

        // Day 0 is before the oven's unlock day 1. The stored level is still the highest, yet the
        // answer is Locked, so the lock takes precedence over the level.
        KitchenContent.PlayerOnDay(0);
        var locked = shop.DescribeRow(ContainerType.Taiyaki, oven);
        Assert.Equal((true, "Locked", "Day 1"), (locked.Locked, locked.ButtonText, locked.Description));
        Assert.Equal(UpgradeOutcome.Locked, shop.HandleUpgradeButton(ContainerType.Taiyaki));
    }

    [Fact]
    public void AFreeMochiLevel_IsOfferedFree()
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile();
        KitchenContent.PlayerOnDay(6);
        LocalizationManager.Instance.localizedText = new(Texts);
        // The shipped costs of this container are 0, 0 and 60, so going from level 0 to 1 is free.
        // The stats are its capacities, 2 now and 3 next.
        var shop = new UpgradeShop(KitchenContent.InstallShipped());
        var row = shop.DescribeRow(ContainerType.Mochi_Sakura, shop.GetUpgradeDataForType(ContainerType.Mochi_Sakura)!);
        Assert.Equal(("Free", true, "2", "3"), (row.ButtonText, row.FreeUpgrade, row.Stat1, row.Stat2));
        // No gold is set up here; a price of zero still goes through as a normal upgrade.
        Assert.Equal(UpgradeOutcome.Upgraded, shop.HandleUpgradeButton(ContainerType.Mochi_Sakura));
    }

    [Fact]
    public void UpgradedAnything_CountsContainersAboveZero_AndRemainingUpgradesLookForAnyBelowTheTop()
    {
        using var scope = new ProfileScope();
        var shop = new UpgradeShop(new UpgradeCatalogue([KitchenContentTests.Data(ContainerType.Cups, 1), KitchenContentTests.Data(ContainerType.Milk, 2)]));
        // With nothing upgraded even a threshold of 0 gives false. After Milk is raised, one
        // container counts: enough for 1, too few for 2.
        Assert.False(shop.HasUpgradedAnything(0));
        CookingController.SetContainerUpgrade(ContainerType.Milk, 1);
        Assert.False(shop.HasUpgradedAnything(2));
        Assert.True(shop.HasUpgradedAnything(1));
        // Cups is at 0 and Milk at 1, while both end at level 2 because the default settings have
        // three levels. Only when the two reach 2 does this turn false.
        Assert.True(shop.HasAnyRemainingUpgrades());
        CookingController.SetContainerUpgrade(ContainerType.Milk, 2);
        CookingController.SetContainerUpgrade(ContainerType.Cups, 2);
        Assert.False(shop.HasAnyRemainingUpgrades());
    }

    [Theory]
    [InlineData(1, new ContainerType[0])]
    [InlineData(3, new[] { ContainerType.ToppingBox_Tapioca })]
    [InlineData(6, new ContainerType[0])]
    public void TheDaysUnlocksAreQueuedForTheUnlockPopup_ExceptOnDay1(int day, ContainerType[] queued)
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile();
        KitchenContent.PlayerOnDay(day);
        var shop = new UpgradeShop(KitchenContent.InstallShipped());
        var popup = new Pello.Platform.Core.SceneObject("Popup").AddComponent<ItemUnlocked>();
        // Fills the popup's queue and also returns the day's unlocks; the two differ on day 1.
        var today = shop.CollectNewlyUnlocked(popup);
        Assert.Equal(queued, popup.upgradeDataQueue.Cast<UpgradeData>().Select(d => d.type));
        // The six are Cups, Trays, Tea_Oolong, Tea_Thai, Mochi_Sakura and Trash_Can. They are
        // returned but kept out of the queue.
        if (day == 1) Assert.Equal(6, today.Count);
    }

    [Theory]
    [InlineData(ContainerType.Milk, UpgradeManager.Category.Drinks, 0)]
    [InlineData(ContainerType.DrinkTopping_Jelly, UpgradeManager.Category.Toppings, 1)]
    [InlineData(ContainerType.Mochi_Bunny, UpgradeManager.Category.Mochi, 2)]
    [InlineData(ContainerType.Waffle, UpgradeManager.Category.Baking, 3)]
    [InlineData(ContainerType.Trash_Can, UpgradeManager.Category.Other, 4)]
    [InlineData(ContainerType.Waffle_Vanilla, UpgradeManager.Category.Drinks, 0)]
    public void EveryContainerHasItsTab(ContainerType type, UpgradeManager.Category category, int tab)
    {
        using var scope = new ProfileScope();
        Assert.Equal(category, UpgradeShop.GetCategoryForItem(type));
        Assert.Equal(tab, UpgradeShop.OpenCategoryForContainerType(type));
        // Exactly one event for both calls above, so asking for the category and opening its tab
        // do not each report a tap.
        var e = Assert.Single(scope.Backend.Events);
        Assert.Equal(("tap_kitchen_item", type.ToString()), (e.Name, e.Parameters["item"]));
        // Tabs run from 0 to 4. An index beyond them still sends an event instead of throwing.
        UpgradeShop.TabChanged(9);
        Assert.Equal("", scope.Backend.Events[1].Parameters["tab"]);
    }
}
