/*
 * Holds activities in memory and moves their steps to completed, with the steps' own isCompleted
 * flags as the shared state. Completion goes through CompleteStep, called directly or posted to
 * the main thread by the boolean-condition check. It records the step, then pays through the hub
 * or, without one, straight in stars.
 */
using Pello;

/// <summary>An activity service over a fixed list of definitions; every step completes when asked.</summary>
public sealed class SimpleActivityManager : IActivityManager
{
    /// <summary>
    /// Copies the list but not its activities, so callers holding the same objects see their steps
    /// change.
    /// </summary>
    public SimpleActivityManager(IEnumerable<ActivityData> activities) => allActivities = activities.ToList();

    public List<ActivityData> allActivities { get; }

    public ActivityData? GetActivityById(string activityId) => allActivities.Find(a => a.Id == activityId);

    /// <summary>
    /// Clears only the flags: stars already paid stay, and a step completed again pays again.
    /// </summary>
    public void ResetAll()
    {
        foreach (ActivityData activity in allActivities)
            foreach (ActivityStep step in activity.steps) step.isCompleted = false;
    }

    public Task CheckBooleanConditionActivitiesAsync()
    {
        // A snapshot: the completions run later, and a step posted twice is ignored the second time.
        foreach (ActivityData activity in allActivities.Where(a => !a.IsCompleted).ToList())
            foreach (ActivityStep step in activity.steps.Where(FlagMet).ToList())
            {
                (string activityId, string stepId) = (activity.Id, step.id);
                MainThreadDispatcher.RunOnMainThread(() => CompleteStep(activityId, stepId, 1));
            }
        // The task is finished once the completions are handed over; awaiting it doesn't wait for
        // them to run.
        return Task.CompletedTask;
    }

    /// <summary>
    /// A ProfileFlagCondition lands in the default case;
    /// FixedActivities.CheckBooleanConditionActivities completes those steps.
    /// </summary>
    private static bool FlagMet(ActivityStep step) => step.condition switch
    {
        BooleanCondition flag => flag.GetBooleanState() == flag.desiredState,
        TotalGameCondition flag => flag.GetBooleanState() == flag.desiredState,
        _ => false,
    };

    public void CompleteStep(string activityId, string stepId, int value)
    {
        ActivityData? activity = GetActivityById(activityId);
        if (activity is null)
        {
            PPLogger.Error("Activity with ID " + activityId + " not found.");
            return;
        }
        ActivityStep? step = activity.steps.Find(s => s.id == stepId);
        if (step is null || step.isCompleted) return;

        // Set before the hooks and the payout, so a repeated or nested call for this step returns
        // early and pays once.
        step.isCompleted = true;
        CoreHooks.RecordActivityStep?.Invoke(activity.Id, step.id);
        // Paid per step: without a hub, two steps under a 5-star reward give 10.
        if (activity.reward is { } reward)
        {
            if (HubRegistry.Current is { } hub) hub.ActivityProgress(activity, step, reward, activity.IsCompleted);
            else CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.STARS, reward.starsAmount, true);
        }
        activity.NotifyActivityUpdated();
    }
}
