/*
 * Plays one long path through the headless game: hub, game selector, the kitchen on day 1, back
 * out, the kitchen on day 3, its shop, a save and a second boot. Clicks go through UI paths and
 * the waits poll the UI until a change has finished, so each step relies on the screen that the
 * step before left behind. Both boots share one temporary folder and one player name, which is how
 * the bought station level reaches the second game.
 */
using System.Text.Json.Nodes;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Room;

public sealed class KitchenRoomTests
{
    private static void OpenKitchen(HeadlessGame game) => Day.KitchenDayFixture.OpenKitchen(game);

    /// <summary>
    /// Inactive objects are searched too, so a hidden station is still found. A missing one throws
    /// with its type in the message instead of giving a null that fails somewhere later.
    /// </summary>
    private static SceneObject Station(HeadlessGame game, ContainerType type) =>
        game.Host.Find("KitchenCraft/Room/" + type, includeInactive: true) ?? throw new InvalidOperationException(type + " is not in the room");

    /// <summary>
    /// ActiveSelf reads the button's own flag, so the answer does not depend on whether a parent is
    /// hidden.
    /// </summary>
    private static bool UpgradeShows(HeadlessGame game, ContainerType type) => Station(game, type).FindChild("Upgrade")!.ActiveSelf;

    [Fact]
    public void FromTheSelector_ADayThreeStationOpensItsShopTab_TheUpgradeShowsAtOnce_AndSurvivesARestart()
    {
        string folder = Directory.CreateTempSubdirectory("pello-kitchen-").FullName;
        try
        {
            // The first game is disposed at the end of this block, before the second one boots on
            // the same folder.
            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(game.PlayToHubAs("Baker42"));
                // The card's learn-more opens the kitchen's guide first.
                NewPlayerRoad.OpenGameSelector(game);
                Assert.True(game.Host.Click("KitchenLearnMore"), game.Host.DumpUi());
                Assert.True(game.RunUntil(() => game.Host.Find("KitchenGuide") is not null, 2f), game.Host.DumpUi());
                Assert.True(game.Host.Click("PopupCanvas/Popups/KitchenGuide/Panel/Close"), game.Host.DumpUi());
                // An absent Popups canvas passes as well as a hidden one. The kitchen is opened
                // only once neither the guide nor its canvas is up.
                Assert.True(game.RunUntil(() => game.Host.Find("KitchenGuide") is null && game.Host.Find("Popups") is not { ActiveInHierarchy: true }, 3f), game.Host.DumpUi());
                game.Host.StepSeconds(0.5f);
                OpenKitchen(game);
                Assert.Equal(1, App.m_PlayerProfile!._KichenCraftOpens);
                // Day 1: no upgrade buttons; a later station is locked with its day.
                Assert.All(KitchenTemplate.Stations, s => Assert.False(UpgradeShows(game, s.Type)));
                SceneObject milk = Station(game, ContainerType.Milk);
                Assert.True(milk.FindChild("Lock")!.ActiveSelf);
                Assert.Equal("Day 2", milk.FindChild("Lock")!.FindChild("DayTag")!.FindChild("Day")!.GetComponent<Text>()!.Value);
                Assert.True(game.Host.Click("KitchenCraft/Back"), game.Host.DumpUi());
                // Leaving counts as finished when the selector is back, the level controller is
                // gone and the fade canvas is removed; the profile is changed and the kitchen
                // reopened only after that.
                Assert.True(game.RunUntil(() => ReferenceHolder.Instance!.gameSelector is { ActiveInHierarchy: true } && LevelController.Instance is null
                    && game.Host.Find("FadeCanvas") is null, 5f), game.Host.DumpUi());
                game.Host.StepSeconds(0.5f);

                // The profile changes between two visits, so the next opening is on day 3. The 100
                // notes pay for the upgrade below.
                App.m_PlayerProfile._MainGameData[Enums.MainGames.VodadazOzada_Vire].Level = 3;
                App.m_PlayerProfile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 100;
                Assert.True(game.Host.Click("KitchenPlay"), game.Host.DumpUi());
                Assert.True(game.RunUntil(() => LevelController.Instance is { IsDestroyed: false }, 5f), game.Host.DumpUi());
                game.Host.StepSeconds(0.3f);
                // Day 3's unlock (the tapioca) is presented first.
                Assert.Equal(1, Pello.Game.Tests.KitchenCraft.Day.KitchenDayFixture.CloseUnlocks(game.Host));
                Assert.True(UpgradeShows(game, ContainerType.Cups));
                Assert.True(UpgradeShows(game, ContainerType.ToppingBox_Tapioca));
                Assert.False(UpgradeShows(game, ContainerType.IceBox)); // opens on day 4

                var shop = UpgradeManager.Instance!;
                int taps = game.Logs.Lines.Count;
                Assert.True(game.Host.Click("KitchenCraft/Room/Cups/Upgrade"), game.Host.DumpUi());
                game.Host.StepSeconds(0.3f);
                Assert.True(shop._UpgradeUI!.ActiveInHierarchy);
                // Index 0 is the tab with the drinks list, whose Row0 is the cups: the click below
                // raises their level.
                Assert.Equal(0, shop._Navigation!.prevIndex);
                Assert.True(game.Host.Click("KitchenCraft/UpgradeManager/UpgradeUI/Holder/Panel/Scroll/DrinksList/Row0/Upgrade"), game.Host.DumpUi());
                game.Host.Step(2);
                Assert.Equal(1, CookingController.GetContainerUpgrade(ContainerType.Cups));
                // The cups' first level costs 40, so 100 notes become 60.
                Assert.Equal(60, App.m_PlayerProfile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
                Assert.Equal("art/kitchen/stations/cups_1", Station(game, ContainerType.Cups).GetComponent<Image>()!.Sprite);

                // Closing the shop raises the stars over the station.
                Assert.True(game.Host.Click("KitchenCraft/UpgradeManager/UpgradeUI/Holder/Panel/Close"), game.Host.DumpUi());
                game.Host.Step(2);
                Assert.False(shop._UpgradeUI.ActiveSelf);
                Assert.NotNull(Station(game, ContainerType.Cups).FindChild("Stars"));

                // Saving is forced here so that the JSON text can be read straight away. The level
                // is stored under the station's name, "Cups", not under a number.
                App.inst!.SaveAllData(true);
                var saved = JsonNode.Parse(PlayerLevels._PlayerLevelsData)![CookingProgress.Key]!["ContainerUpgrades"]!;
                Assert.Equal(1, (int)saved["Cups"]!);
                game.Quit();
            }
            using (var again = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(again.PlayToHubAs("Baker42"));
                OpenKitchen(again);
                Assert.Equal(1, CookingController.GetContainerUpgrade(ContainerType.Cups));
                Assert.Equal("art/kitchen/stations/cups_1", Station(again, ContainerType.Cups).GetComponent<Image>()!.Sprite);
            }
        }
        finally
        {
            // Reached after the games are disposed, also when an assertion fails, so the folder is
            // removed in either case.
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
