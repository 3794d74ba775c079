/*
 * Tests how ActivityManager turns stat changes, flags and direct step calls into completed steps,
 * stars and saved marks. Started makes a manager current and initializes it, which restores saved
 * marks and links stat steps to the profile's tracker. From then on, raising a stat on the tracker
 * is enough to pay rewards. Amounts are measured as differences in the star balance, with the
 * starting value read after start-up. Whatever a test wants restored must be in the profile before
 * Started is called.
 */
using Pello.Game.Tests.Core;
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Progression.Activities;

public class ActivityManagerTests
{
    /// <summary>
    /// Read anew from the economy on every use, so it gives the balance at that moment; tests keep
    /// the earlier value in a local.
    /// </summary>
    private static int Stars => EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);

    /// <summary>
    /// Rewards match the milestones by position: with 1, 2, 3 the player gets 1 star at 10, 2 at 50
    /// and 3 at 100. All three milestones belong to a single step, so the activity completes only
    /// at the last.
    /// </summary>
    private static ActivityData Milestones(string id, params int[] rewards) => new()
    {
        Id = id,
        activityName = "Winner",
        reward = new CompletionStarReward(),
        steps = [new ActivityStep
        {
            id = "s",
            condition = new StatCondition
            {
                statType = StatType.DailyPhraseWins, milestones = [10, 50, 100],
                rewards = [.. rewards.Select(r => (Reward)new CompletionStarReward { starsAmount = r })],
            },
        }],
    };

    /// <summary>
    /// The manager is made current before Initialize, so code that goes through ActivityService
    /// meets this one and not one left by an earlier test.
    /// </summary>
    private static ActivityManager Started(PlayerProfile profile, params ActivityData[] activities)
    {
        var manager = new ActivityManager(activities);
        ActivityService.Current = manager;
        manager.Initialize();
        return manager;
    }

    [Fact]
    public void MilestoneRewardsPayOneTwoThree_AndTheStepCompletesAtTheLast()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        ActivityData activity = Milestones("m", 1, 2, 3);
        Started(p, activity);
        var paid = new List<int>();
        int before = Stars;
        foreach (int target in new[] { 10, 50, 100 })
        {
            // Raises the stat by the missing amount only: 10, then 40, then 50.
            p._GameTracker.IncrementStatByValue(StatType.DailyPhraseWins, target - p._GameTracker.GetStatValue(StatType.DailyPhraseWins));
            // Takes off what was already counted to get this milestone's pay alone. At 50 wins the
            // balance is up by 3, less the 1 paid before, which leaves 2.
            paid.Add(Stars - before - paid.Sum());
            Assert.Equal(target == 100, activity.IsCompleted());
        }
        Assert.Equal([1, 2, 3], paid);
        Assert.Equal(["s"], p.ActivityStepCompletion["m"]);
    }

    /// <summary>
    /// At 60 the milestones 10 and 50 are already behind the player. The step to 61 crosses nothing
    /// and pays nothing; 39 more reach 100 and pay its 3 stars. The balance is noted after
    /// start-up, so only these later rises are measured.
    /// </summary>
    [Fact]
    public void FromSixtyAtStartUpOnlyTheHundredPays()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        p._GameTracker.IncrementStatByValue(StatType.DailyPhraseWins, 60);
        ActivityData activity = Milestones("m", 1, 2, 3);
        Started(p, activity);
        int before = Stars;
        p._GameTracker.IncrementStat(StatType.DailyPhraseWins);
        Assert.Equal(before, Stars);
        p._GameTracker.IncrementStatByValue(StatType.DailyPhraseWins, 39);
        Assert.Equal(before + 3, Stars);
        Assert.True(activity.IsCompleted());
    }

    [Fact]
    public void AHiddenActivityPaysOnceAtItsLastStep_WithTheCompletedEvent()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = ActivityPopups.Allow(scope.NewCurrentProfile());
        // Both the hub and the profile's permission for popups are set up here because the test
        // expects a progress popup to be queued.
        var hub = HubRegistryFixture.Bare();
        hub.MakeCurrent();
        try
        {
            var activity = new ActivityData
            {
                Id = "h", activityName = "Secret", IsHidden = true, reward = new StarReward { starsAmount = 4 },
                steps = [new ActivityStep { id = "1" }, new ActivityStep { id = "2" }, new ActivityStep { id = "3" }],
            };
            ActivityManager manager = Started(p, activity);
            // The queue is static and may still be paused from another test.
            ActivityProgressManager.ResumeQueue();
            int before = Stars;
            manager.CompleteStep("h", "1", 1);
            manager.CompleteStep("h", "2", 1);
            Assert.Equal(before, Stars);
            // While the activity is hidden, its first steps must not queue a popup, since that
            // would give the secret away. Only the completing step adds one.
            Assert.Empty(ActivityProgressManager.Pending);
            manager.CompleteStep("h", "3", 1);
            Assert.Equal(before + 4, Stars);
            Assert.Single(ActivityProgressManager.Pending);
            // The event carries the activity's name in lower case.
            Assert.Equal("secret", Assert.Single(scope.Backend.Events, e => e.Name == "completed_activity").Parameters["activity_name"]);
        }
        finally { hub.Release(); }
    }

    /// <summary>
    /// An unknown activity leaves a log line, while an unknown step and a finished one are passed
    /// over silently. None of the three pays stars or writes a mark to the profile.
    /// </summary>
    [Fact]
    public void UnknownActivitiesLogAndUnknownOrDoneStepsChangeNothing()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        var activity = new ActivityData { Id = "a", reward = new StarReward(), steps = [new ActivityStep { id = "s", isCompleted = true }] };
        ActivityManager manager = Started(p, activity);
        int before = Stars;
        manager.CompleteStep("zz", "s", 1);
        manager.CompleteStep("a", "nope", 1);
        manager.CompleteStep("a", "s", 1);
        Assert.Equal(before, Stars);
        Assert.Equal(["Activity with ID zz not found."], scope.Logs.Lines);
        Assert.Empty(p.ActivityStepCompletion);
    }

    /// <summary>
    /// Each rise pays on its own, so two rises of 2 stars make 4. There is no last milestone to
    /// reach, so the step stays open however high the stat goes.
    /// </summary>
    [Fact]
    public void AContinuousActivityPaysPerRiseAndNeverCompletes_StraightToTheBalanceWithoutAHub()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        var activity = new ActivityData
        {
            Id = "c", reward = new StatIncrementReward { starsAmount = 2 },
            steps = [new ActivityStep { id = "s", condition = new ContinuousStatCondition { statType = StatType.SuccessfulReferrals } }],
        };
        Started(p, activity);
        int before = Stars;
        p._GameTracker.IncrementStat(StatType.SuccessfulReferrals);
        p._GameTracker.IncrementStat(StatType.SuccessfulReferrals);
        Assert.Equal(before + 4, Stars);
        Assert.False(activity.IsCompleted());
    }

    /// <summary>
    /// At 60 wins, start-up has moved past the milestones 10 and 50, so the index is 2 and points
    /// at 100. A reset clears the step marks but keeps that index, so passed milestones are not
    /// opened again.
    /// </summary>
    [Fact]
    public void ResetAllClearsMarksButKeepsMilestones()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        p._GameTracker.IncrementStatByValue(StatType.DailyPhraseWins, 60);
        ActivityData activity = Milestones("m", 1, 2, 3);
        activity.steps.Add(new ActivityStep { id = "t", isCompleted = true });
        ActivityManager manager = Started(p, activity);
        manager.ResetAll();
        Assert.False(activity.steps[1].isCompleted);
        Assert.Equal(2, ((StatCondition)activity.steps[0].condition!).currentMilestoneIndex);
    }

    [Fact]
    public void StartUpRestoresMarks_RegistersEachStatStep_AndSortsStablyByItsFiveKeys()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        // Only the second step is saved as done, which shows that marks are restored by step id
        // and not by position.
        p.ActivityStepCompletion["twice"] = ["b"];
        // Step ids run a, b, c by position. Without a book the steps have no condition, so these
        // activities differ only in the values being sorted on.
        ActivityData Make(string id, Enums.ActivityCategory[] cats, int steps = 1, int stars = 1, bool starter = false, Enums.CollectionName? book = null) => new()
        {
            Id = id, activityCategory = [.. cats], IsGettingStarted = starter, reward = new StarReward { starsAmount = stars },
            steps = [.. Enumerable.Range(0, steps).Select(i => new ActivityStep
            {
                id = ((char)('a' + i)).ToString(),
                condition = book is { } b ? new CollectionCondition { collectionName = b } : null,
            })],
        };
        var twice = new ActivityData
        {
            Id = "twice", activityCategory = [Enums.ActivityCategory.Wordie],
            steps =
            [
                new ActivityStep { id = "a", condition = new StatCondition { statType = StatType.DailyWins, milestones = [1] } },
                new ActivityStep { id = "b", condition = new StatCondition { statType = StatType.DailyWins, milestones = [2] } },
            ],
        };
        // Listed out of order on purpose, with food1 ahead of food1-again, as those two tie on
        // every key and show whether the sort is stable.
        ActivityData[] authored =
        [
            Make("book2", [Enums.ActivityCategory.Bookworm], book: Enums.CollectionName.Collection2),
            Make("book1", [Enums.ActivityCategory.Bookworm], book: Enums.CollectionName.Collection1),
            Make("food3", [Enums.ActivityCategory.Foodie], stars: 3),
            Make("food1", [Enums.ActivityCategory.Foodie], stars: 1),
            Make("food-long", [Enums.ActivityCategory.Foodie], steps: 2),
            twice,
            Make("none", []),
            Make("food1-again", [Enums.ActivityCategory.Foodie], stars: 1),
            Make("starter", [Enums.ActivityCategory.Explorer], starter: true),
        ];
        ActivityManager manager = Started(p, authored);

        // Starters lead whatever their category, then come activities without a category, then
        // Foodie, Wordie and Bookworm. Within a category fewer steps go first, so food-long with 1
        // star follows food3 with 3. Stars decide next, and books follow their collection.
        Assert.Equal(["starter", "none", "food1", "food1-again", "food3", "food-long", "twice", "book1", "book2"],
            manager.GetAllActivities().Select(a => a.Id));
        Assert.Equal([false, true], twice.steps.Select(s => s.isCompleted));
        // Both steps watch the same stat and each registers separately, so the activity is listed
        // twice.
        Assert.Equal(2, p._GameTracker.ActivityAssociations[StatType.DailyWins].Count(a => a == twice));
        manager.Initialize(); // once per process
        Assert.Equal(2, p._GameTracker.ActivityAssociations[StatType.DailyWins].Count);
    }

    /// <summary>
    /// The flag is already true when the manager starts, yet the 5 stars arrive only with the
    /// check. The second call finds the step done and pays nothing more, and the activity whose
    /// flag is false stays open.
    /// </summary>
    [Fact]
    public void CatchUpChecksPostEachQualifyingStepOnce_AndADoublePostIsHarmless()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        p._didShareWinningMoment = true;
        var shared = new ActivityData { Id = "s", reward = new StarReward { starsAmount = 5 }, steps = [new ActivityStep { id = "x", condition = new BooleanCondition { booleanKey = "_didShareWinningMoment" } }] };
        var notYet = new ActivityData { Id = "n", reward = new StarReward(), steps = [new ActivityStep { id = "x", condition = new BooleanCondition { booleanKey = "_FBFollow" } }] };
        ActivityManager manager = Started(p, shared, notYet);
        int before = Stars;
        Task first = manager.CheckBooleanConditionActivitiesAsync();
        Task second = manager.CheckBooleanConditionActivitiesAsync();
        // Both tasks have finished by the time they are returned, so the balance can be read
        // without awaiting them.
        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.Equal(before + 5, Stars);
        Assert.Equal((true, false), (shared.IsCompleted(), notYet.IsCompleted()));
    }

    /// <summary>
    /// With no activities the queries must not throw. A missing activity counts as neither
    /// completed nor worth showing, so ShouldShowSharingMoment is not simply the opposite of
    /// CompletedSharingMoment.
    /// </summary>
    [Fact]
    public void TheShareQueriesReadTheirActivities_AndAnswerFalseAndZeroWithoutThem()
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile();
        ActivityService.Current = new ActivityManager([]);
        Assert.Equal((false, false, 0, false, 0, 0), (ActivityManager.CompletedSharingMoment(), ActivityManager.ShouldShowSharingMoment(),
            ActivityManager.GetSharingMomentReward(), ActivityManager.CompletedDecorationSharingMoment(), ActivityManager.GetSharingDecorationReward(),
            ActivityManager.GetShareStarReward()));
        // The manager is not initialized here: the amounts come from the definitions, and a new
        // profile has no marks to restore.
        ActivityService.Current = ActivityRig.Shipped();
        Assert.Equal((false, true, 10, false, 10, 10), (ActivityManager.CompletedSharingMoment(), ActivityManager.ShouldShowSharingMoment(),
            ActivityManager.GetSharingMomentReward(), ActivityManager.CompletedDecorationSharingMoment(), ActivityManager.GetSharingDecorationReward(),
            ActivityManager.GetShareStarReward()));
    }
}
