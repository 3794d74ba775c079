/*
 * Pins the shipped kitchen content, read through KitchenContent.Store: the upgrade catalogue with
 * its per-level lists and unlock days, and the powerup database. Each test opens a CoreScope
 * first, and two of them then read its captured log lines. Changing the shipped data means
 * changing the numbers here. The Data helper at the end builds small hand-made settings, used for
 * the ordering check here and by the shop tests.
 */
using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft;

public sealed class KitchenContentTests
{
    [Fact]
    public void EveryShopContainerLoads_WithEveryPerLevelListAsLongAsItsPictures()
    {
        using var scope = new CoreScope();
        var catalogue = UpgradeCatalogue.Load(KitchenContent.Store);
        Assert.Empty(catalogue.Errors);
        Assert.Equal(19, catalogue.Settings.Count);
        // As many distinct types as entries means no type is listed twice, so a lookup by type has
        // one answer.
        Assert.Equal(19, catalogue.Settings.Select(s => s.type).Distinct().Count());
        foreach (var data in catalogue.Settings.Select(s => s.upgradeData))
        {
            // The picture count stands for the number of levels. The other lists are indexed by
            // the same level, so a shorter one would leave a level without a cost or text.
            int levels = data.upgradeSprites.Count;
            Assert.InRange(levels, 3, 4);
            Assert.Equal(levels, data.upgradeCosts.Count);
            Assert.Equal(levels, data.localizationNameKeys.Count);
            Assert.Equal(levels, data.localizationDescriptionKeys.Count);
            // Level 0 is what a new player already has, so it carries no price.
            Assert.Equal(0, data.upgradeCosts[0]);
            // Only some kinds carry extra per-level lists; an entry of another kind matches no
            // case and gets just the common checks above.
            switch (data)
            {
                case UpgradeDataCookingMachine oven:
                    Assert.All(new[] { oven.CookingTime, oven.SafeTime, oven.BurnTime }, l => Assert.Equal(levels, l.Count));
                    break;
                case UpgradeDataIce ice: Assert.Equal(levels, ice.RefillTime.Count); break;
                case UpgradeDataTea tea: Assert.Equal(levels, tea.TeaCounter.Count); break;
                case UpgradeDataMochi mochi:
                    Assert.Equal([2, 3, 4], mochi.CapacityUpgrades);
                    Assert.Equal(levels, mochi.UpgradeDescription.Count);
                    break;
            }
        }
        // Level 1 of this container costs nothing, which the shop tests rely on for their free
        // upgrade.
        Assert.Equal([0, 0, 60], catalogue.GetUpgradeDataForType(ContainerType.Mochi_Sakura)!.upgradeCosts);
        Assert.IsType<UpgradeDataCookingMachine>(catalogue.GetUpgradeDataForType(ContainerType.Waffle));
        Assert.IsType<UpgradeDataIce>(catalogue.GetUpgradeDataForType(ContainerType.IceBox));
        Assert.IsType<UpgradeDataTea>(catalogue.GetUpgradeDataForType(ContainerType.Tea_Thai));
    }

    [Fact]
    public void UnlockDaysFollowWhatTheAuthoredDaysBringIn_SortedWithEqualDaysInFileOrder()
    {
        using var scope = new CoreScope();
        var catalogue = UpgradeCatalogue.Load(KitchenContent.Store);
        // These 15 types have exact days; the other four of the 19 are only required to come after
        // day 15.
        var expected = new Dictionary<ContainerType, int>
        {
            [ContainerType.Cups] = 1, [ContainerType.Trays] = 1, [ContainerType.Tea_Oolong] = 1, [ContainerType.Tea_Thai] = 1,
            [ContainerType.Mochi_Sakura] = 1, [ContainerType.Trash_Can] = 1, [ContainerType.Milk] = 2, [ContainerType.ToppingBox_Tapioca] = 3,
            [ContainerType.IceBox] = 4, [ContainerType.Mochi_Wagashi] = 5, [ContainerType.Waffle] = 7, [ContainerType.ToppingBox_Apple] = 8,
            [ContainerType.Taiyaki] = 9, [ContainerType.DrinkTopping_Jelly] = 11, [ContainerType.DrinkTopping_Cream] = 15,
        };
        foreach (var (type, day) in expected) Assert.Equal(day, catalogue.GetUnlockDay(type));
        Assert.All(new[] { ContainerType.Tea_Matcha, ContainerType.Mochi_Mizuyokan, ContainerType.Mochi_Bunny, ContainerType.DrinkTopping_Blueberry },
            t => Assert.True(catalogue.GetUnlockDay(t) > 15));
        // This proves ascending days but says nothing about ties, because equal numbers look alike
        // in either order. The hand-made catalogue below covers those.
        Assert.Equal(catalogue.Settings.Select(s => s.upgradeData.unlockDay).Order(), catalogue.Settings.Select(s => s.upgradeData.unlockDay));

        // Equal days keep the order they are given in.
        var same = new UpgradeCatalogue([Data(ContainerType.Milk, 2), Data(ContainerType.Cups, 1), Data(ContainerType.Trays, 2), Data(ContainerType.IceBox, 1)]);
        // The input is Milk 2, Cups 1, Trays 2, IceBox 1. A sort that is not stable could put
        // IceBox before Cups or Trays before Milk.
        Assert.Equal([ContainerType.Cups, ContainerType.IceBox, ContainerType.Milk, ContainerType.Trays], same.Settings.Select(s => s.type));
        // A type without settings gets the largest possible day, and the lookup logs that it stays
        // locked.
        Assert.Equal(int.MaxValue, same.GetUnlockDay(ContainerType.Waffle));
        Assert.Contains("[UpgradeManager] No upgrade settings for Waffle; it stays locked.", scope.Logs.Lines);
    }

    [Fact]
    public void TheThreeKitchenPowerupsShip_UsableFromDay3()
    {
        using var scope = new CoreScope();
        var database = PowerupDatabase.Load(KitchenContent.Store)!;
        // GetValues runs in ascending value order, so the database must list one definition per
        // powerup in that same order.
        Assert.Equal(Enum.GetValues<Enums.KitchenCraftPowerupType>(), database.powerupDefinitions.Select(d => d.kitchenCraftPowerup));
        Assert.All(database.powerupDefinitions, d =>
        {
            Assert.Equal(Enums.MainGames.VodadazOzada_Vire, d.mainGame);
            Assert.Equal(3, d.unlockLevel);
            Assert.Equal(d.kitchenCraftPowerup.ToString(), d.ItemName);
            Assert.NotEmpty(d.spriteNameInAtlas);
        });
        Assert.Empty(scope.Logs.Lines);
    }

    /// <summary>
    /// Without costs this gives three levels priced 0, 10 and 20; otherwise there is one level per
    /// cost. Pictures and keys follow the same count, so every level has an entry in each list.
    /// </summary>
    internal static UpgradeData Data(ContainerType type, int unlockDay, params int[] costs) => new()
    {
        type = type,
        unlockDay = unlockDay,
        upgradeCosts = costs.Length == 0 ? [0, 10, 20] : [.. costs],
        upgradeSprites = [.. Enumerable.Range(0, costs.Length == 0 ? 3 : costs.Length).Select(i => $"{type}_{i}")],
        localizationNameKeys = [.. Enumerable.Range(0, costs.Length == 0 ? 3 : costs.Length).Select(i => $"name_{i}")],
        localizationDescriptionKeys = [.. Enumerable.Range(0, costs.Length == 0 ? 3 : costs.Length).Select(i => $"description_{i}")],
    };
}
