/*
 * Plays the kitchen through the whole game, from the hub into the room, through won, lost,
 * continued and retried days, and back to the selector. A new day or a retry builds a new panel
 * with a new LevelController, so the tests keep the old controller and wait for a live instance
 * that differs from it. Day 1 is served through the stations, while the continue's customers are
 * served through their own calls. The second test makes the rebuild fail and checks the way out.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;
using WordConnect;

namespace Pello.Game.Tests.KitchenCraft.Day;

public sealed class KitchenDayRoadTests
{
    /// <summary>
    /// Requires the parents to be active too, so an object inside a closed panel does not count as
    /// shown.
    /// </summary>
    private static bool Shown(HeadlessGame game, string name) => game.Host.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void DayOneServedIsWon_NextBuildsDayTwo_WhichLostIsContinuedByAnAd_ThenRetried_AndLeft()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Baker42"));
        KitchenDayFixture.OpenKitchen(game);
        var first = LevelController.Instance!;
        Assert.Equal(1, LevelController.Day);
        Assert.Equal("4", first._CustomerCountText!.Value);
        Assert.Equal("Day 1", first._StartDayText!.Value);
        // The roster: the two kinds of day 1 in colour, the later ones greyed.
        Assert.Equal(2, game.Host.Engine.FindObjectsByType<CustomerPanel>().Count(p => !p.locked));

        KitchenDayFixture.Start(game.Host);
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
        for (int n = 1; n <= 4; n++)
        {
            Customer customer = KitchenDayFixture.NextWaiting(game.Host);
            // Predefined orders are numbered from 1 within a day, so the nth customer to wait must
            // carry order n. This also pins the order of arrival.
            Assert.Equal(OrderDatabase.GetPredefinedOrder(1, n)!.ToString(), customer.currentOrder!.ToString());
            Stations.StationsFixture.Serve(game.Host, customer);
        }
        Assert.True(game.RunUntil(() => first._EndGameUI!.ActiveSelf, 10f), game.Host.DumpUi());
        // The day moves on as the result is shown, before Next is pressed; Next only brings the
        // panel for it.
        Assert.Equal(2, LevelController.Day);
        Assert.Equal(3, first._EndGameUI!.GetComponent<KitchenCraftWinController>()!._Hearts.Count(h => h.ActiveSelf));
        Assert.Equal(1, App.m_PlayerProfile!._TotalKitchenGamesWon);

        Assert.True(Pello.Game.Tests.WordGames.WordConnect.WordConnectPlay.PressLevelCompleteNext(game.Host), game.Host.DumpUi());
        // Instance can still be the old level or a destroyed one while the panel is swapped, so
        // both are ruled out before second is read.
        Assert.True(game.RunUntil(() => LevelController.Instance is { IsDestroyed: false } level && level != first, 5f), game.Host.DumpUi());
        var second = LevelController.Instance!;
        game.Host.StepSeconds(0.3f);
        Assert.True(first.IsDestroyed);
        Assert.Equal("8", second._CustomerCountText!.Value);
        Assert.Equal("Day 2", second._StartDayText!.Value);

        // Day 2 left unserved: a faster drain (a remote setting) lets every customer give up soon.
        Services.RemoteConfig.RemoteConfigValues.GlobalKitchenCraftTimerReduction = 20f;
        KitchenDayFixture.Start(game.Host);
        // Nobody is served, so the day can end only by all 8 customers giving up.
        Assert.True(game.RunUntil(() => second._EndGameUI!.ActiveSelf, 120f), game.Host.DumpUi());
        var result = second._EndGameUI!.GetComponent<KitchenCraftWinController>()!;
        Assert.Equal("You served 0 of 8 customers.", result._Description!.Value);
        Assert.Equal("Try again", result._CtaText!.Value);
        // One heart is shown even for 0 of 8.
        Assert.Equal(1, result._Hearts.Count(h => h.ActiveSelf));
        Assert.True(result._Back!.ActiveSelf);
        Assert.Equal(2, LevelController.Day);

        // The continue by ad: five more customers come, served this time.
        Assert.True(game.Host.Click("KitchenCraft/EndGameUI/Content/ContinueOffer/Watch"), game.Host.DumpUi());
        // Play resumes while the ad is still on screen, so the level is awaited first and the ad
        // closed afterwards.
        Assert.True(game.RunUntil(() => result.usedAContinue && second.go && !second._EndGameUI.ActiveSelf, 20f), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => Shown(game, "AdClose"), 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("AdClose"));
        // The day's 8 plus the 5 of the continue. The description further down still counts
        // against 8.
        Assert.Equal(13, second.GetTotalCustomerCount());
        Assert.True(result.usedAContinue);
        // The setting outlives the level, so it goes back to 1 here; at 20 the continue's
        // customers would run out of patience almost at once.
        Services.RemoteConfig.RemoteConfigValues.GlobalKitchenCraftTimerReduction = 1f;
        // The continue's customers have generated orders, which may ask for a bake day 2 has no oven for yet: they are
        // served through their own calls.
        KitchenDayFixture.ServeTheDay(game.Host);
        // 5 of 8 is 0.625, below the 0.8 that a win has to exceed, so the day stays at 2.
        Assert.Equal(5, second.totalScore);
        // Five of the day's eight: still lost.
        Assert.Equal(2, LevelController.Day);
        Assert.Equal("You served 5 of 8 customers.", result._Description.Value);

        // Retry: the same day on a fresh panel, the failure remembered.
        Assert.True(game.Host.Click("KitchenCraft/EndGameUI/Content/Panel/Cta"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => LevelController.Instance is { IsDestroyed: false } level && level != second, 10f), game.Host.DumpUi());
        game.Host.StepSeconds(0.3f);
        Assert.Equal(2, LevelController.Day);
        // The lost day is kept in the preferences and not in the panel, so it survives the
        // rebuild.
        Assert.Equal(2, ServiceRoot.Current.Preferences!.GetInt(KitchenCraftWinController.CurrentLevelKey, -1));

        // Back before play: to the selector.
        Assert.True(game.Host.Click("KitchenCraft/Back"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => ReferenceHolder.Instance!.gameSelector is { ActiveInHierarchy: true } && LevelController.Instance is null, 5f), game.Host.DumpUi());
    }

    /// <summary>
    /// A failed rebuild must not strand the player without a level: it has to end at the selector,
    /// with no LevelController left and time at normal speed.
    /// </summary>
    [Fact]
    public void ARebuildThatMakesNoPanel_LogsAndLeavesToTheSelectorWithTimeRunning()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Baker42"));
        KitchenDayFixture.OpenKitchen(game);
        var registry = ReferenceHolder.Instance!;
        KitchenDayFixture.Start(game.Host);
        // Pausing first makes the time scale check at the end cover leaving from a paused level.
        KitchenDayFixture.Level.Pause(false);
        // The reference is swapped after the first panel was made, so only the rebuild done by
        // TryAgain meets the missing asset.
        registry._KitchenCraft = new AssetReference("kitchen/no_such_panel");
        KitchenDayFixture.Level.TryAgain(false);
        Assert.True(game.RunUntil(() => registry.gameSelector is { ActiveInHierarchy: true } && LevelController.Instance is null, 5f), game.Host.DumpUi());
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
        Assert.Contains(game.Logs.Lines, l => l.Contains("kitchen template kitchen/panel could not be made", StringComparison.Ordinal));
    }
}
