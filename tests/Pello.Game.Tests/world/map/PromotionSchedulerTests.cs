using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;

namespace Pello.Game.Tests.World;

/// <summary>
/// The map's promotion scheduler in the whole game: the early-game milestone, the rate-us prompt queued once per run,
/// and when a rotation popup falls due (none exists yet, so a due rotation only turns the counters).
/// </summary>
public class PromotionSchedulerTests
{
    [Theory]
    [InlineData(true, false, 3, true)]
    [InlineData(true, true, 0, true)]   // the first cozy moments count as much as three wins
    [InlineData(true, false, 2, false)]
    [InlineData(false, true, 5, false)] // no tutorial done yet
    public void TheMilestoneNeedsATutorialAndEitherTheFirstMomentsOrThreeWins(bool tutorial, bool firstMoments, int wins, bool set)
    {
        using var game = HubMapTests.Named();
        PlayerProfile p = Player(wins);
        (p._GoldNoteTut, p._FirstFuteComplete, p.seenStarterEssentials) = (tutorial, firstMoments, false);

        ShopInterstitialManager.Instance!.CheckToOpen();

        Assert.Equal(set, p.seenStarterEssentials);
    }

    [Theory]
    [InlineData(12, 0, false, false, true)]
    [InlineData(11, 5, false, false, true)]  // five decorations stand in for the wins
    [InlineData(11, 4, false, false, false)]
    [InlineData(12, 0, true, false, false)]  // already rated
    [InlineData(12, 0, false, true, false)]  // already asked once
    public void RateUsIsQueuedOncePerRun_AndTheRotationWaitsForTheNextOpen(int wins, int decorations, bool rated, bool asked, bool queued)
    {
        using var game = HubMapTests.Named();
        PlayerProfile p = Player(wins);
        (p._TotalDecorationsUnlocked, p._HasRated, p.rateUsShown) = (decorations, rated, asked);
        ShopInterstitialManager scheduler = ShopInterstitialManager.Instance!;
        MapController map = MapController.Instance!;
        int before = map.Queues.QueuedActions;
        scheduler.currentWins = 3;

        scheduler.CheckToOpen();

        Assert.Equal(queued ? 1 : 0, map.Queues.QueuedActions - before);
        Assert.Equal(queued, scheduler.enquedRate);
        Assert.Equal(queued, !scheduler.shownThisSession); // asked instead of a rotation popup
        Assert.Equal(0, scheduler.currentWins);
        if (!queued) return;

        scheduler.currentWins = 3;
        scheduler.CheckToOpen(); // the next open: no second prompt, the rotation's turn
        Assert.Equal(1, map.Queues.QueuedActions - before);
        Assert.True(scheduler.shownThisSession);
        Assert.Equal(0, scheduler.currentWins);

        map.RunUnlocks();
        Assert.True(game.RunUntil(() => game.Host.Engine.FindObjectByType<RateUs>() is { SceneObject.ActiveInHierarchy: true }, 3f),
            game.Host.DumpUi());
        Assert.True(p.rateUsShown);
    }

    [Theory]
    [InlineData(3, true, 3, false, true)]  // three wins always do
    [InlineData(2, false, 5, true, false)]
    [InlineData(1, false, 3, true, true)]  // one win, once the player has been asked to rate
    [InlineData(1, true, 3, true, false)]  // ...but only once per stay in the foreground
    [InlineData(1, false, 2, true, false)]
    [InlineData(1, false, 3, false, false)]
    public void ARotationFallsDueAfterThreeWinsOrOneWinOncePerStay(int currentWins, bool shownThisStay, int wins, bool asked, bool due)
    {
        using var game = HubMapTests.Named();
        PlayerProfile p = Player(wins);
        p.rateUsShown = asked;
        ShopInterstitialManager scheduler = ShopInterstitialManager.Instance!;
        (scheduler.currentWins, scheduler.shownThisSession) = (currentWins, shownThisStay);

        scheduler.CheckToOpen();

        Assert.Equal(due ? 0 : currentWins, scheduler.currentWins);
        Assert.Equal(due || shownThisStay, scheduler.shownThisSession);
        Assert.False(scheduler.enquedRate);
    }

    [Fact]
    public void ComingBackToTheForegroundAllowsTheOneWinRuleAgainButKeepsTheWins()
    {
        using var game = HubMapTests.Named();
        PlayerProfile p = Player(5);
        p.rateUsShown = true;
        ShopInterstitialManager scheduler = ShopInterstitialManager.Instance!;
        (scheduler.currentWins, scheduler.shownThisSession) = (1, true);

        game.Host.Engine.NotifyApplicationPause(true);
        Assert.True(scheduler.shownThisSession); // going away changes nothing
        game.Host.Engine.NotifyApplicationPause(false);
        Assert.False(scheduler.shownThisSession);
        Assert.Equal(1, scheduler.currentWins);

        scheduler.CheckToOpen();
        Assert.Equal((0, true), (scheduler.currentWins, scheduler.shownThisSession));
    }

    private static PlayerProfile Player(int wins)
    {
        PlayerProfile p = App.m_PlayerProfile!;
        p._GameTracker.ResetStat(StatType.GamesWonTotal);
        p._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins);
        return p;
    }
}
