/*
 * Pins how GameTracker counts and whom it tells: minimum intervals, reset periods, OnStatUpdated
 * and the activities tied to a stat. An increment creates the stat on first use; an associated
 * activity then has its condition checked, and the outcome goes to ActivityService.Current as a
 * completed step or to CoreHooks as stars. Time comes from the scope's clock, which tests move
 * with Advance. The service, the hook and App.m_PlayerProfile are static, so a test sets them
 * inside its own CoreScope before it increments.
 */
namespace Pello.Game.Tests.Core;

public class StatsTests
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    [Fact]
    public void IncrementWithinTheMinimumIntervalCountsOnceWarnsOnceNotifiesOnce()
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        var updates = new List<StatType>();
        tracker.OnStatUpdated += updates.Add;

        tracker.IncrementStat(StatType.DailyGamesPlayed, minimumIncrementInterval: TimeSpan.FromDays(1));
        // After 23 of the required 24 hours the second increment is refused: the value stays 1, no
        // update is raised and one warning is logged.
        scope.Clock.Advance(TimeSpan.FromHours(23));
        tracker.IncrementStat(StatType.DailyGamesPlayed, minimumIncrementInterval: TimeSpan.FromDays(1));

        Assert.Equal(1, tracker.GetStatValue(StatType.DailyGamesPlayed));
        Assert.Equal([StatType.DailyGamesPlayed], updates);
        Assert.Equal(["DailyGamesPlayed cannot be incremented yet. Minimum time between increments has not passed."], scope.Logs.Warnings);

        // Completes exactly 24 hours, which is enough: the limit itself is already allowed.
        scope.Clock.Advance(Hour);
        tracker.IncrementStat(StatType.DailyGamesPlayed, minimumIncrementInterval: TimeSpan.FromDays(1));
        Assert.Equal(2, tracker.GetStatValue(StatType.DailyGamesPlayed));
    }

    /// <summary>
    /// The period is one hour. Exactly 60 minutes since the last play keeps the 7, while 120
    /// minutes resets it to 0.
    /// </summary>
    [Theory]
    [InlineData(120, 0)]
    [InlineData(60, 7)]
    [InlineData(59, 7)]
    public void TimedCounterResetsOnlyStrictlyAfterItsPeriod(int minutesSincePlayed, int expected)
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        tracker.Stats[StatType.DailyWins] = new TimeSensitiveStat("DailyWins", 7, Hour)
        {
            LastPlayed = scope.Clock.Now - TimeSpan.FromMinutes(minutesSincePlayed),
        };

        Assert.Equal(expected, tracker.GetStatValue(StatType.DailyWins));
        // The stored stat must hold the same number after the read, so an expired counter is
        // really cleared and not just reported as 0.
        Assert.Equal(expected, tracker.Stats[StatType.DailyWins].Value);
    }

    [Fact]
    public void ExpiredTimedCounterStartsAgainAndKeepsItsOwnPeriod()
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        tracker.IncrementStat(StatType.DailyWins, resetPeriod: Hour);
        // The period is fixed when the counter is created, so the three days passed here are
        // ignored and the hour stays.
        tracker.IncrementStat(StatType.DailyWins, resetPeriod: TimeSpan.FromDays(3));
        scope.Clock.Advance(TimeSpan.FromHours(2));

        // Two hours exceed the one-hour period, so the count of 2 is dropped and this increment
        // makes it 1. Had the three days been adopted, it would be 3.
        tracker.IncrementStat(StatType.DailyWins, resetPeriod: TimeSpan.FromDays(3));

        var stat = Assert.IsType<TimeSensitiveStat>(tracker.Stats[StatType.DailyWins]);
        Assert.Equal((1, Hour, scope.Clock.Now), (stat.Value, stat.ResetPeriod, stat.LastPlayed));
    }

    [Fact]
    public void PlainCounterGivenAPeriodIsReplacedAndNothingIsNotified()
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        tracker.IncrementStatByValue(StatType.DailyWins, 5);
        int updates = 0;
        tracker.OnStatUpdated += _ => updates++;

        // A plain counter has no period, so a timed one takes its place: the 5 is lost, counting
        // starts at 1, and listeners are not told.
        tracker.IncrementStat(StatType.DailyWins, resetPeriod: Hour);

        Assert.IsType<TimeSensitiveStat>(tracker.Stats[StatType.DailyWins]);
        Assert.Equal(1, tracker.GetStatValue(StatType.DailyWins));
        Assert.Equal(0, updates);
    }

    [Fact]
    public void IncrementByValueNotifiesEvenWhenRefusedButZeroDoesNothing()
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        int updates = 0;
        tracker.OnStatUpdated += _ => updates++;

        // Zero returns before the counter is created, so there is neither an entry nor an update.
        tracker.IncrementStatByValue(StatType.TileMatchCarrots, 0);
        Assert.False(tracker.Stats.ContainsKey(StatType.TileMatchCarrots));

        tracker.IncrementStatByValue(StatType.TileMatchCarrots, 3, minimumIncrementInterval: Hour);
        // Refused because no time has passed, so the value stays 3, yet the update count reaches
        // 2. IncrementStat differs: it stays silent when refused.
        tracker.IncrementStatByValue(StatType.TileMatchCarrots, 3, minimumIncrementInterval: Hour);
        Assert.Equal((3, 2), (tracker.GetStatValue(StatType.TileMatchCarrots), updates));
    }

    [Fact]
    public void ResetLeavesAbsentCountersAbsent()
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        // Resetting an absent counter must not create it, or a zero entry would turn up in the
        // saved JSON.
        tracker.ResetStat(StatType.GamesWonAd);
        Assert.Equal("{}", tracker.ToJSON().ToJsonString());

        tracker.IncrementStat(StatType.GamesWonAd);
        tracker.ResetStat(StatType.GamesWonAd);
        Assert.Equal(0, tracker.GetStatValue(StatType.GamesWonAd));
    }

    [Fact]
    public void StatIncrementCompletesAWatchingStepThroughTheActivityService()
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        var step = new ActivityStep { id = "s1", condition = new AtLeast(StatType.GamesWonTotal, 2) };
        var activity = new ActivityData { Id = "a1", activityName = "Winner", steps = [step], reward = new StarReward { starsAmount = 4 } };
        var manager = new RecordingActivityManager();
        ActivityService.Current = manager;
        int notified = 0;
        activity.OnActivityUpdated += _ => notified++;
        // The association has to exist before the increments, since it is how the tracker finds
        // the activity.
        tracker.AssociateActivityWithStat(StatType.GamesWonTotal, activity);

        tracker.IncrementStat(StatType.GamesWonTotal);
        // The count is 1 and the condition asks for 2, so no step is completed yet.
        Assert.Empty(manager.Completed);
        tracker.IncrementStat(StatType.GamesWonTotal);

        Assert.Equal([("a1", "s1", 1)], manager.Completed);
        // Listeners of the activity hear of two updates although only one step was completed.
        Assert.Equal(2, notified);
    }

    [Fact]
    public void PerUnitRewardPaysStarsThroughTheHubOrStraightToTheBalance()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = ActivityPopups.Allow(new PlayerProfile());
        var tracker = new GameTracker();
        var activity = new ActivityData
        {
            Id = "ref",
            activityName = "Friends",
            steps = [new ActivityStep { id = "s", condition = new ContinuousStatCondition { statType = StatType.SuccessfulReferrals } }],
            reward = new StatIncrementReward { starsAmount = 5 },
        };
        tracker.AssociateActivityWithStat(StatType.SuccessfulReferrals, activity);
        var paid = new List<(Enums.Currency, int, bool)>();
        // Stands in for the real payment and records currency, amount and flag, so that the tests
        // can read what would be paid.
        CoreHooks.IncrementPlayerCurrency = (c, n, ui) => paid.Add((c, n, ui));

        tracker.IncrementStatByValue(StatType.SuccessfulReferrals, 2);
        // No hub is current here, so the reward goes straight to the hook: 2 referrals at 5 stars
        // make 10.
        Assert.Equal([(Enums.Currency.STARS, 10, true)], paid);

        var hub = HubRegistryFixture.Bare();
        hub.MakeCurrent();
        tracker.IncrementStat(StatType.SuccessfulReferrals);
        // Released before the assertions, so a failing one cannot leave the hub current.
        hub.Release();
        // Only the increment made with a hub leaves a pending entry; the earlier payment of 10
        // added none. The step is not reported as the last, and its 5 stars still arrive through
        // the hook.
        var shown = Assert.Single(ActivityProgressManager.Pending);
        Assert.Equal((5, false), (shown.Reward.starsAmount, shown.IsLastStep));
        Assert.Equal((Enums.Currency.STARS, 5, true), paid[^1]);
    }

    /// <summary>
    /// Asks the tracker for the count at each check, so the result depends on the increment being
    /// stored before the condition is evaluated.
    /// </summary>
    private sealed class AtLeast(StatType type, int target) : Condition
    {
        public override bool IsMet(GameTracker tracker, ActivityData activity) => tracker.GetStatValue(type) >= target;
    }

    /// <summary>
    /// Records the completion calls and marks no step as done, so the test sees exactly which ids
    /// and value the tracker sent.
    /// </summary>
    private sealed class RecordingActivityManager : IActivityManager
    {
        public List<(string, string, int)> Completed { get; } = new();

        public ActivityData? GetActivityById(string activityId) => null;

        public void CompleteStep(string activityId, string stepId, int value) => Completed.Add((activityId, stepId, value));

        public void ResetAll() { }
    }
}
