/*
 * Checks when the conditions of activity steps count as met, and what an activity does with its
 * steps: which action it runs and how it sums up progress and stars. Stat conditions are fed a
 * tracker built by At, while tests that read profile data first open a ProfileScope and make a new
 * profile current. A stat condition remembers its milestone position between calls, so the order
 * of the IsMet calls within a test is part of what is tested. The summary tests hand over no
 * tracker, so their numbers have to come from the current profile.
 */
using System.Numerics;
using Pello.Collections;
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Progression.Activities;

public class ConditionTests
{
    /// <summary>
    /// Fills the activity argument of IsMet. It has no id, steps or reward set, so the answers
    /// checked with it depend on the condition, the tracker and the profile alone.
    /// </summary>
    private static readonly ActivityData None = new();

    private static StatCondition Milestones(params int[] ms) => new() { statType = StatType.DailyWins, milestones = [.. ms] };

    /// <summary>
    /// Builds a new tracker each time, so a second call with a higher value stands for a later
    /// moment, not for an addition: At(10) then At(120) means 120 wins, not 130.
    /// </summary>
    private static GameTracker At(int value)
    {
        var t = new GameTracker();
        if (value > 0) t.IncrementStatByValue(StatType.DailyWins, value);
        return t;
    }

    /// <summary>
    /// Reaching 10 moves the condition on to 50, so asking again with the same 10 is false. A true
    /// answer therefore changes state, and a caller that asks twice loses the first answer.
    /// </summary>
    [Fact]
    public void AMetMilestoneAdvancesAndTheSameValueThenAnswersTheNext()
    {
        StatCondition c = Milestones(10, 50, 100);
        Assert.Equal(0, c.LastCompletedTargetValue); // none reached yet reads 0
        Assert.False(c.IsMet(At(9), None));
        Assert.True(c.IsMet(At(10), None));
        Assert.Equal((1, 0, 50, 10), (c.currentMilestoneIndex, c.lastCompletedMilestoneIndex, c.CurrentTargetValue, c.LastCompletedTargetValue));
        Assert.False(c.IsMet(At(10), None));
        // 120 is past both 50 and 100, yet this call takes 50 alone and leaves 100 as the target.
        // Another call would be needed to take 100.
        Assert.True(c.IsMet(At(120), None)); // one milestone per test
        Assert.Equal(100, c.CurrentTargetValue);
    }

    /// <summary>
    /// With no further milestone to move to, the index stays at 0 and the same value is met again
    /// and again. On the last milestone, true does not mean newly reached.
    /// </summary>
    [Fact]
    public void OneMilestoneStaysTrueWithCurrentAndLastAtZero()
    {
        StatCondition c = Milestones(5);
        Assert.True(c.IsMet(At(5), None));
        Assert.True(c.IsMet(At(5), None));
        Assert.Equal((0, 0), (c.currentMilestoneIndex, c.lastCompletedMilestoneIndex));
        Assert.True(c.IsFinalMilestone());
    }

    [Fact]
    public void StartUpAtSixtyStartsAtTheHundred_AndAllReachedPutsCurrentPastTheEnd()
    {
        StatCondition c = Milestones(10, 50, 100);
        // The start-up calculation skips what the saved value has already passed: 60 is beyond 10
        // and 50, so current is index 2 (the 100) and last completed is index 1, without any IsMet
        // call.
        c.CalculateCurrentMilestoneIndex(At(60));
        Assert.Equal((2, 1), (c.currentMilestoneIndex, c.lastCompletedMilestoneIndex));
        Assert.False(c.IsMet(At(61), None));
        // Meeting the last milestone through IsMet leaves current at 2, while the recalculation
        // below puts it at 3, one past the end. Code that reads the raw index must cope with both
        // forms.
        Assert.True(c.IsMet(At(100), None));
        Assert.Equal((2, 2), (c.currentMilestoneIndex, c.lastCompletedMilestoneIndex));

        c.CalculateCurrentMilestoneIndex(At(500));
        Assert.Equal(3, c.currentMilestoneIndex);
        // With the raw index at 3 the getters hold to the last milestone, index 2 and value 100,
        // instead of reading outside the list. The total is the sum of the milestones, 10 + 50 +
        // 100 = 160.
        Assert.Equal((100, 100, 2, 100, 160), (c.CurrentTargetValue, c.GetMilestoneStat(), c.GetCurrentMilestoneIndex(), c.GetFinalMilestone(), c.GetTotalStat()));
        // After a reset, -1 marks that no milestone is completed, since 0 would mean the first one
        // is.
        c.ResetMilestones();
        Assert.Equal((0, -1), (c.currentMilestoneIndex, c.lastCompletedMilestoneIndex));
    }

    /// <summary>
    /// The hour may carry a fraction, so 9.5 is 9:30: 9:29 is out and 9:30 is in. The end is
    /// exclusive, with 16:59 in and 17:00 out. A window from 22 to 2 matches nothing, because no
    /// hour is both at least 22 and below 2.
    /// </summary>
    [Theory]
    [InlineData(22f, 2f, 23, 0, false)]
    [InlineData(22f, 2f, 1, 0, false)]
    [InlineData(9f, 17f, 9, 0, true)]
    [InlineData(9f, 17f, 16, 59, true)]
    [InlineData(9f, 17f, 17, 0, false)]
    [InlineData(9.5f, 17f, 9, 29, false)]
    [InlineData(9.5f, 17f, 9, 30, true)]
    public void TimeWindowsDoNotWrapAndEndBeforeTheirEndHour(float start, float end, int hour, int minute, bool met)
    {
        var c = new TimeCondition { startHourMinute = new Vector2(start, 0), endHourMinute = new Vector2(end, 0) };
        Assert.Equal(met, c.IsMetAt(new DateTime(2026, 3, 14, hour, minute, 0)));
    }

    /// <summary>
    /// The comparison is strict: with a threshold of 5, five wins are not enough and the sixth is.
    /// </summary>
    [Fact]
    public void TheGamesWonThresholdShowsFromTheNextWin()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        var c = new TotalGameCondition { booleanKey = "_hasReviewed", totalGamesWonBeforeShowing = 5 };
        p._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 5);
        Assert.False(c.ShouldShow());
        p._GameTracker.IncrementStat(StatType.GamesWonTotal);
        Assert.True(c.ShouldShow());
        // The activity passes the question on to its step's condition, and the six wins so far are
        // not above 9.
        Assert.False(new ActivityData { steps = [new ActivityStep { condition = new TotalGameCondition { totalGamesWonBeforeShowing = 9 } }] }.ShouldShow());
    }

    /// <summary>
    /// The record holds one rendered, one sketched and one untouched page. Against a target of 2,
    /// both started pages count and meet it, but with requireRendered one page is left and the
    /// condition fails.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void PagesCountSketchedAndRenderedUnlessRenderedIsRequired(bool requireRendered, int counted)
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        var c = new CollectionCondition { collectionName = Enums.CollectionName.Collection1, targetPages = 2, requireRendered = requireRendered };
        // A profile without a record for the collection counts as zero pages and does not throw.
        Assert.Equal(0, c.GetCompletedPages());
        Assert.False(c.IsMet(p._GameTracker, None));
        p.CollectionsProgress.Add(new CollectionProgress(Enums.CollectionName.Collection1)
        {
            SketchesProgress = [new SketchProgress(0, SketchState.Rendered), new SketchProgress(1, SketchState.Sketched), new SketchProgress(2, SketchState.NotStarted)],
        });
        Assert.Equal(counted, c.GetCompletedPages());
        Assert.Equal(counted >= 2, c.IsMet(p._GameTracker, None));
    }

    /// <summary>
    /// A list with no requirements has nothing left unmet, so it is met at once. With entries, each
    /// one has to hold: owning the hat without the scarf fails the outfit list, and through it the
    /// composite.
    /// </summary>
    [Fact]
    public void EmptyCompositeAndOutfitListsAreMet_AndOwnedItemsDecide()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        Assert.True(new CompositeCondition().IsMet(p._GameTracker, None));
        Assert.True(new OutfitPurchaseCondition().IsMet(p._GameTracker, None));
        var single = new SingleOutfitCondition { requiredOutfit = new Item { Id = "hat" } };
        var both = new OutfitPurchaseCondition { requiredOutfits = [new Item { Id = "hat" }, new Item { Id = "scarf" }] };
        Assert.False(single.IsMet(p._GameTracker, None));
        p._ItemsOwned.Add("hat");
        Assert.True(single.IsMet(p._GameTracker, None));
        Assert.False(both.IsMet(p._GameTracker, None));
        Assert.False(new CompositeCondition { subConditions = [single, both] }.IsMet(p._GameTracker, None));
    }

    [Fact]
    public void AnUnknownBooleanKeyReadsFalseWithAWarning_AndContinuousNeverCompletes()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        Assert.False(new BooleanCondition { booleanKey = "_nope" }.IsMet(p._GameTracker, None));
        // The missing key reads as false, which is just what desiredState false asks for, so a
        // mistyped key can meet a condition. The warning is the visible sign of it.
        Assert.True(new BooleanCondition { booleanKey = "_nope", desiredState = false }.IsMet(p._GameTracker, None));
        Assert.Contains("Boolean key '_nope' not found.", scope.Logs.Warnings);

        var continuous = new ContinuousStatCondition { statType = StatType.SuccessfulReferrals, reward = new StatIncrementReward { starsAmount = 3 } };
        var activity = new ActivityData { steps = [new ActivityStep { condition = continuous }] };
        Assert.False(continuous.IsMet(p._GameTracker, activity));
        Assert.False(activity.IsCompleted());
        Assert.Equal("This condition is ongoing and cannot be completed.", continuous.GetCompletedProcessedDescription());
    }

    private sealed class CountingAction : ActivityAction
    {
        public int Runs;

        public override void Execute(ActivityData activity)
        {
            // The count goes up after the base call returns, so a run that throws there is not
            // counted.
            base.Execute(activity);
            Runs++;
        }
    }

    /// <summary>
    /// Both steps start open and the second one's action runs. Once that step is completed, the
    /// first is the last open step but has no action, and after that no step is open; neither call
    /// adds to the one event logged.
    /// </summary>
    [Fact]
    public void ExecuteActionsRunsTheLastOpenStepsAction_AndWithoutOneLogsNothing()
    {
        using var scope = new ProfileScope();
        var first = new CountingAction();
        var second = new CountingAction();
        var activity = new ActivityData { activityName = "Tea", steps = [new ActivityStep { action = first }, new ActivityStep { action = second }] };
        activity.ExecuteActions();
        Assert.Equal((0, 1), (first.Runs, second.Runs));
        Assert.Equal("tap_do_activity", Assert.Single(scope.Backend.Events).Name);

        activity.steps[1].isCompleted = true;
        activity.steps[0].action = null;
        activity.ExecuteActions();
        activity.steps[0].isCompleted = true;
        activity.ExecuteActions();
        Assert.Single(scope.Backend.Events);
    }

    /// <summary>
    /// Each row gives the reward, the stars earned and the stars in total, for two steps with one
    /// completed and 7 daily wins. Rewards paid per step give 2 × 1 of 2 × 2. The stat reward pays
    /// per counted win, so 2 × 7 = 14 of 2 × 10 = 20, with 10 being the current milestone. A
    /// collection reward without a collection condition gives zeros.
    /// </summary>
    public static TheoryData<Reward?, int, int> Summaries => new()
    {
        { null, 0, 0 },
        { new StarReward { starsAmount = 2 }, 2, 4 },
        { new CompletionStarReward { starsAmount = 3 }, 3, 6 },
        { new StatIncrementReward { starsAmount = 2 }, 14, 20 },
        { new CollectionReward { starsAmount = 2 }, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Summaries))]
    public void ProgressSummariesFollowTheRewardKind(Reward? reward, int earned, int total)
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile()._GameTracker.IncrementStatByValue(StatType.DailyWins, 7);
        var activity = new ActivityData
        {
            reward = reward,
            steps = [new ActivityStep { isCompleted = true }, new ActivityStep { condition = Milestones(10, 50) }],
        };
        Assert.Equal((1, earned, total), activity.GetProgressSummary());
    }

    /// <summary>
    /// Without a record the total falls back to the target, 5 pages × 2 stars = 10. With one, the
    /// record's own three pages set the total, 3 × 2 = 6, and the single rendered page earns 2. The
    /// sketched page earns nothing here, although the condition counts it by default.
    /// </summary>
    [Fact]
    public void CollectionSummariesCountRenderedPagesOrTheTargetWithoutARecord()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        var activity = new ActivityData
        {
            reward = new CollectionReward { starsAmount = 2 },
            steps = [new ActivityStep { condition = new CollectionCondition { collectionName = Enums.CollectionName.Collection2, targetPages = 5 } }],
        };
        Assert.Equal((0, 0, 10), activity.GetProgressSummary());
        p.CollectionsProgress.Add(new CollectionProgress(Enums.CollectionName.Collection2)
        {
            SketchesProgress = [new SketchProgress(0, SketchState.Rendered), new SketchProgress(1, SketchState.Sketched), new SketchProgress(2, SketchState.NotStarted)],
        });
        Assert.Equal((0, 2, 6), activity.GetProgressSummary());
    }
}
