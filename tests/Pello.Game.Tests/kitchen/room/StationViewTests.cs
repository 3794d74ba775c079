/*
 * Checks how kitchen stations look and behave on a given day: upgrade button, lock, sprite, and
 * the background of the room around them. Kitchen builds the kitchen template in a scene of its
 * own from a profile set to the wanted day, and View finds a station's ContainerSpriteUpdater by
 * its type. The tests step two frames first, then drive the shop, the game state or the updater
 * directly and read the result from the same views.
 */
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;
using Services.Analytics;

namespace Pello.Game.Tests.KitchenCraft.Room;

public sealed class StationViewTests
{
    /// <summary>The kitchen panel alone in a scene, on the given day, with the shipped content.</summary>
    private static RuntimeHost Kitchen(int day, InMemoryAnalyticsBackend? events = null, Action? before = null) => new(scene =>
    {
        // Content and day are in place before the template is built. The before callback runs
        // between the two, so a test can change levels or money that the stations then meet on
        // their first update.
        KitchenContent.InstallShipped();
        KitchenContent.PlayerOnDay(day);
        if (events is not null) Analytics.Backend = events;
        before?.Invoke();
        scene.Add(KitchenTemplate.Build());
    });

    /// <summary>
    /// Single makes the lookup fail when a type has no view or has two, so a duplicated station
    /// cannot pass unnoticed.
    /// </summary>
    private static ContainerSpriteUpdater View(RuntimeHost host, ContainerType type) =>
        host.Engine.FindObjectsByType<ContainerSpriteUpdater>(includeInactive: true).Single(v => v.upgradeData!.type == type);

    private static bool ButtonShows(RuntimeHost host, ContainerType type) => View(host, type).upgradeButton!.SceneObject.ActiveSelf;

    /// <summary>
    /// Day 2 expects 0 although stations are already open then: the day itself holds the buttons
    /// back. On day 3 the 8 open stations show theirs together.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 8)]   // the six of day 1, the milk and the tapioca
    [InlineData(30, 19)]
    public void UpgradeButtons_ShowFromDay3_OnEveryUnlockedStationWithALevelLeft(int day, int expected)
    {
        using var host = Kitchen(day);
        host.Host.Step(2);
        Assert.Equal(expected, KitchenTemplate.Stations.Count(s => ButtonShows(host, s.Type)));
        Assert.All(KitchenTemplate.Stations.Where(s => ButtonShows(host, s.Type)), s => Assert.False(View(host, s.Type).IsLocked));
    }

    [Fact]
    public void AStationAtItsHighestLevel_NeverShowsTheButton()
    {
        // The level is set before the build, so the station's first look already has to be the
        // level 3 picture.
        using var host = Kitchen(30, before: () => CookingController.SetContainerUpgrade(ContainerType.Taiyaki, 3));
        host.Host.Step(2);
        Assert.False(ButtonShows(host, ContainerType.Taiyaki));
        Assert.Equal("art/kitchen/stations/taiyaki_3", View(host, ContainerType.Taiyaki).GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void ALockedStation_ShowsItsDay_AndGoesWhenPlayStarts()
    {
        using var host = Kitchen(3);
        host.Host.Step(2);
        ContainerSpriteUpdater ice = View(host, ContainerType.IceBox);
        Assert.True(ice.IsLocked);
        Assert.True(ice.lockObject!.ActiveSelf);
        Assert.Equal("Not found", ice.unlockText!.Value); // no table loaded: the key is looked up with its day
        Assert.NotNull(ice.GetComponent<Image>()!.Material);
        View(host, ContainerType.Milk).hideIfLockedInGame = false;

        // Starting play has two effects: the locked ice box disappears as a whole, while an open
        // station such as the cups stays and loses only its upgrade button.
        CookingGameStateController.Instance!.StartGame();
        Assert.False(ice.SceneObject.ActiveSelf);
        Assert.All(KitchenTemplate.Stations, s => Assert.False(ButtonShows(host, s.Type)));
        Assert.True(View(host, ContainerType.Cups).SceneObject.ActiveSelf);
    }

    [Fact]
    public void AfterSeveralUpgrades_OneTapOpensTheShopOnce_WithOneTapEvent()
    {
        var events = new InMemoryAnalyticsBackend();
        using var host = Kitchen(5, events, () => (App.m_PlayerProfile!._PlayerEconomy[Enums.Currency.GOLD_NOTES]) = 500);
        host.Host.Step(2);
        var shop = UpgradeManager.Instance!;
        // Each call buys one level without going through the shop's window: cups, milk, then cups
        // again, which leaves the cups at 2 and the milk at 1.
        shop.HandleUpgradeButton(ContainerType.Cups);
        shop.HandleUpgradeButton(ContainerType.Milk);
        shop.HandleUpgradeButton(ContainerType.Cups);
        Assert.Equal(2, CookingController.GetContainerUpgrade(ContainerType.Cups));
        Assert.False(ButtonShows(host, ContainerType.Cups)); // its last level
        Assert.Equal("art/kitchen/stations/milk_1", View(host, ContainerType.Milk).GetComponent<Image>()!.Sprite);

        View(host, ContainerType.Mochi_Wagashi).upgradeButton!.Click();
        host.Host.StepSeconds(0.3f);
        Assert.True(shop._UpgradeUI!.ActiveSelf);
        // Index 2 is the mochi tab, so the shop opened on the tab of the station that was tapped.
        Assert.Equal(2, shop._Navigation!.prevIndex);
        // Single is the point here: had the three upgrades above added more click handlers to the
        // buttons, one click would send several events.
        var tap = Assert.Single(events.Events, e => e.Name == "tap_kitchen_item");
        Assert.Equal("Mochi_Wagashi", tap.Parameters["item"]);
        Assert.Contains(events.Events, e => e.Name == "select_kitchen_tab" && (string)e.Parameters["tab"]! == "Mochi");
    }

    [Fact]
    public void ALevelWithoutAPicture_LogsAndKeepsTheLook()
    {
        using var host = Kitchen(3);
        host.Host.Step(2);
        ContainerSpriteUpdater cups = View(host, ContainerType.Cups);
        // Level 7 is written directly, which skips the shop, and has no picture. The update has to
        // leave cups_0 in place and write the log line.
        CookingController.SetContainerUpgrade(ContainerType.Cups, 7);
        cups.UpdateSpriteBasedOnUpgrade(ContainerType.Cups);
        Assert.Equal("art/kitchen/stations/cups_0", cups.GetComponent<Image>()!.Sprite);
        Assert.Contains("Upgrade level is out of range for available sprites in the array.", host.Logs.Lines);
    }

    [Theory]
    [InlineData(1, "background_0")]
    [InlineData(20, "background_0")]
    [InlineData(21, "background_1")]
    [InlineData(41, "background_2")]
    [InlineData(300, "background_2")]
    public void TheRoomsBackgroundGoesByBandsOf20Days(int day, string background)
    {
        // The cases fit (day - 1) / 20 in whole numbers, capped at 2: day 20 gives 0, day 21 gives
        // 1, day 41 gives 2, and day 300 gives 14, which is cut to 2.
        using var host = Kitchen(day);
        host.Host.Step(2);
        Assert.Equal(KitchenArt.Room + background, LevelController.Instance!._BackgroundImage!.Sprite);
    }
}
