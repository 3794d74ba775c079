/*
 * Checks what reaches the analytics backend when game code logs through the static Analytics
 * class: the cleaned event name, the shared context merged into the parameters, and the parameters
 * the event builders choose. The first three tests open a ProfileScope, log, and read the events
 * back in call order from scope.Backend. The last one builds a small UI in a RuntimeHost and lets
 * the view components log by being shown or clicked. Analytics.Backend and ContextProperties are
 * static, so each test sets up its scope or backend before it logs.
 */
using Pello.Game.Tests.Profile;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello.Game.Tests.GameServices;

public class AnalyticsFacadeTests
{
    /// <summary>
    /// Names are not trimmed: " Lead" keeps its leading blank as an underscore, while a name of
    /// blanks only becomes empty instead of a row of underscores. The tab row shows that the space
    /// is replaced but a tab is not.
    /// </summary>
    [Theory]
    [InlineData("Level Up", "level_up")]
    [InlineData("  ", "")]
    [InlineData(null, "")]
    [InlineData(" Lead", "_lead")]
    [InlineData("tab\there", "tab\there")]
    [InlineData("ÄRGER Groß", "ärger_groß")]
    public void NamesAreLowerCasedWithBlanksAsUnderscoresAndBlankNamesEmpty(string? name, string expected)
    {
        using var scope = new ProfileScope();
        Analytics.LogEvent(name!);
        Assert.Equal(expected, Assert.Single(scope.Backend.Events).Name);
    }

    [Fact]
    public void ContextIsAddedByGroupAndACallersKeyWins()
    {
        using var scope = new ProfileScope();
        Analytics.ContextProperties = AnalyticsContext.Build;
        // Logged before a profile exists, so its parameters show the context groups that need
        // none.
        Analytics.LogEvent("no_profile");
        var profile = scope.NewCurrentProfile();
        profile._User.Username = "Mira";
        profile._LuckyBox.Opened = 2;
        Analytics.LogEventWithParams("mine", new Dictionary<string, object?>
        {
            ["user_handle"] = "caller", ["is_online"] = "caller", [AnalyticsContext.RewardAmountKey] = 7,
        });

        var bare = scope.Backend.Events[0].Parameters;
        Assert.Equal(["user_orientation", "is_online", AnalyticsContext.AdsPreWheelKey], bare.Keys);
        var mine = scope.Backend.Events[1].Parameters;
        // is_online is in the context even without a profile, as the first event shows, so
        // "caller" can stand here only if the caller's value replaces it.
        Assert.Equal(("caller", "caller", 7), (mine["user_handle"], mine["is_online"], mine[AnalyticsContext.RewardAmountKey]));
        Assert.Equal(2, mine["number_of_lucky_box_redeemed"]);
        // No collections manager and no level controller: neither group is there.
        Assert.DoesNotContain("collections_completed", mine.Keys);
        Assert.DoesNotContain("word_puzzle_level", mine.Keys);
    }

    [Fact]
    public void BuildersNameTheirEventsAndLeaveOutWhatIsNotThere()
    {
        using var scope = new ProfileScope();
        // Level -1 leaves the level key out, so "game" is the only parameter; level 0 in the game
        // end below counts as a real level and is kept.
        Analytics.LogGameStart(Enums.MainGames.VodadazOzada_Vire, -1);
        PowerupUtility.Initialize(new PowerupDatabase { powerupDefinitions = [new PowerupDefinition { mainGame = Enums.MainGames.WordSearch, ItemName = "LifeSaver" }] });
        ActivePowerupsManager.ActivatePowerup(Enums.MainGames.WordSearch, 0, consumeItem: false);
        // A mini-game value of the same number reads the same main game's powerups.
        Analytics.LogGameEnd(Enums.MiniGames.TileMatch + 1, 0);
        Analytics.TapMapItem("house", "");
        Analytics.TapMapItem("tree", "locked");
        Analytics.FreeHintUsed("Hint Used", true);

        var e = scope.Backend.Events;
        Assert.Equal(["start_game", "end_game", "tap_map_item", "tap_map_item", "hint_used"], e.Select(x => x.Name));
        Assert.Equal(["game"], e[0].Parameters.Keys);
        Assert.Equal("vodadazozada_vire", e[0].Parameters["game"]);
        Assert.Equal(0, e[1].Parameters["game_level"]);
        Assert.Equal(["LifeSaver"], (IEnumerable<string>)e[1].Parameters["powerups"]!);
        Assert.False(e[2].Parameters.ContainsKey("state"));
        Assert.Equal("locked", e[3].Parameters["state"]);
        Assert.Equal(true, e[4].Parameters["free"]);
    }

    [Fact]
    public void ViewsLogScreensOnEveryShowAndButtonsOnlyOnClicks()
    {
        var backend = new InMemoryAnalyticsBackend();
        SceneObject? screen = null, nameless = null;
        using var rig = new RuntimeHost(scene =>
        {
            Analytics.Backend = backend;
            var canvas = Ui.CreateCanvas(scene, "Canvas").SceneObject;
            screen = Ui.CreateChild(canvas, "Shop").SceneObject;
            var view = screen.AddComponent<AnalyticsScreenView>();
            view.analyticsName = "shop";
            view.parameters.Add(new AnalyticsScreenView.AnalyticsParameter("tab", "coins"));
            nameless = Ui.CreateChild(canvas, "Nameless").SceneObject;
            nameless.AddComponent<AnalyticSceneObjectView>();
            var buttonObject = Ui.CreateChild(canvas, "Buy").Place(new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 100)).SceneObject;
            buttonObject.AddComponent<Image>();
            buttonObject.AddComponent<Button>();
            var tap = buttonObject.AddComponent<AnalyticSceneObjectView>();
            tap.type = Enums.AnalyticType.button;
            tap.analyticsName = "buy_tapped";
        });
        // The first step shows the screen and logs screen_shop once; switching it off logs
        // nothing, and switching it on logs it again.
        rig.Host.Step();
        screen!.SetActive(false);
        screen.SetActive(true);
        Assert.True(rig.Host.Click("Buy"));
        rig.Host.Step();

        // Three events in all: the button adds none when it first appears, its name gets no
        // screen_ prefix, and the nameless view gives a warning instead of an event.
        Assert.Equal(["screen_shop", "screen_shop", "buy_tapped"], backend.Events.Select(e => e.Name));
        Assert.Equal("coins", backend.Events[0].Parameters["tab"]);
        Assert.Contains("Nameless Analytics name is null", rig.Logs.Warnings);
    }
}
