/*
 * Exercises the debugging tool that pushes activities forward one step at a time, checking both
 * its log lines and its real effects on stats, flags, items and stars. The Debugger helper builds
 * the tool over a fresh current manager and captures the log in a list. Tests then call AdvanceAll
 * or ResetAll and read the list, which keeps growing between calls. A current profile must exist
 * first, as the tool changes that profile.
 */
using Pello.Debugging;
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Progression.Activities;

public class ActivityDebuggerTests
{
    /// <summary>
    /// Log is set and the manager made current before Start runs. The manager is not initialized,
    /// so no stat is linked to an activity unless the test does it.
    /// </summary>
    private static (ActivityDebugger Tool, List<string> Lines) Debugger(params ActivityData[] activities)
    {
        var lines = new List<string>();
        var tool = new ActivityDebugger { activitiesToDebug = [.. activities], Log = lines.Add };
        ActivityService.Current = new ActivityManager(activities);
        tool.Start();
        return (tool, lines);
    }

    [Fact]
    public void AStatStepBelowItsFirstMilestoneOnlyRaisesTheStat_AndCompletesAtTheFinalOne()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        var activity = new ActivityData
        {
            Id = "a", activityName = "Wins", reward = new CompletionStarReward(),
            steps = [new ActivityStep { id = "s", condition = new StatCondition { statType = StatType.DailyWins, milestones = [2] } }],
        };
        (ActivityDebugger tool, List<string> lines) = Debugger(activity);
        // Initialize would normally make this link. Without it, raising the stat would not reach
        // the activity.
        p._GameTracker.AssociateActivityWithStat(StatType.DailyWins, activity);
        // With a milestone of 2, the first advance raises the stat from 0 to 1 and leaves the step
        // open. The second reaches 2 and completes it, and a third finds nothing left to do.
        tool.AdvanceAll();
        Assert.Equal(1, p._GameTracker.GetStatValue(StatType.DailyWins));
        Assert.False(activity.IsCompleted());
        Assert.Contains("Incremented stat 'DailyWins' by 1 to: 1", lines);
        Assert.Contains("Step 0 not completed yet for Activity 'Wins'.", lines);
        tool.AdvanceAll();
        Assert.True(activity.IsCompleted());
        Assert.Contains("Activity 'Wins' completed! Reward granted.", lines);
        tool.AdvanceAll();
        Assert.Equal("All steps for Activity 'Wins' are already completed.", lines[^1]);
    }

    [Fact]
    public void EachKindLogsItsLines_AndResetThenAdvancePaysATimeStepAgain()
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        var flag = new ActivityData { Id = "f", activityName = "Flag", reward = new StarReward(), steps = [new ActivityStep { id = "1", condition = new BooleanCondition { booleanKey = "_FBFollow" } }] };
        var time = new ActivityData { Id = "t", activityName = "Time", reward = new StarReward { starsAmount = 3 }, steps = [new ActivityStep { id = "1", condition = new TimeCondition() }] };
        var outfit = new ActivityData { Id = "o", activityName = "Hat", reward = new StarReward(), steps = [new ActivityStep { id = "1", condition = new SingleOutfitCondition { requiredOutfit = new Item { Id = "hat", ItemName = "Hat" } } }] };
        // A step without a condition has no kind to advance, so it ends in the unhandled line, and
        // with no reward it adds nothing to the sums below.
        var none = new ActivityData { Id = "n", activityName = "None", steps = [new ActivityStep { id = "1" }] };
        (ActivityDebugger tool, List<string> lines) = Debugger(flag, time, outfit, none);
        int before = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);
        tool.AdvanceAll();
        Assert.Contains("Boolean condition '_FBFollow' does not match required state 'True'.", lines);
        Assert.Contains(lines, l => l.StartsWith("Completed TimeCondition step", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Purchased outfit 'Hat'", StringComparison.Ordinal));
        Assert.Contains("Unhandled condition type: Progression not implemented.", lines);
        Assert.Contains("hat", p._ItemsOwned);
        // The time step pays 3 and the hat 1. The flag is still false, so its star is not paid
        // yet.
        Assert.Equal(before + 4, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));

        // The tool does not set flags itself; it completes such a step only once the profile
        // already holds the required state.
        p._FBFollow = true;
        tool.AdvanceAll();
        Assert.True(flag.IsCompleted());
        tool.ResetAll();
        Assert.Contains("Reset Activity 'Time' and all its steps.", lines);
        tool.AdvanceAll();
        // After the first 4, the flag pays 1 in the second round. The reset then lets all three
        // pay again, in any order 3, 1 and 1, for 10 in total. The hat pays although it is already
        // owned.
        Assert.Equal(before + 4 + 1 + 3 + 1 + 1, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS)); // the time step pays again
    }
}
