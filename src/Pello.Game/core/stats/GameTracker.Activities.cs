using Pello;

public partial class GameTracker
{
    /// <summary>
    /// Re-checks the activity steps that watch a stat after it rose by <paramref name="value"/>: ready steps complete,
    /// and steps of a per-unit reward pay their stars for the rise.
    /// </summary>
    public void UpdateAssociatedActivities(StatType type, int value)
    {
        if (!ActivityAssociations.TryGetValue(type, out List<ActivityData>? activities)) return;

        // Completing a step may reach other screens; walk copies so they can't change the lists under us.
        foreach (ActivityData activity in activities.ToArray())
        {
            foreach (ActivityStep step in activity.steps.ToArray())
            {
                bool ready = step.condition is { } condition && condition.IsMet(this, activity) && !step.isCompleted;
                if (activity.reward is StatIncrementReward perUnit)
                {
                    var reward = new StatIncrementReward { starsAmount = value * perUnit.starsAmount };
                    if (ready) ActivityService.Current?.CompleteStep(activity.Id, step.id, value);
                    else if (HubRegistry.Current is { } hub) hub.ActivityProgress(activity, step, reward, activity.IsCompleted());
                    else CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.STARS, reward.starsAmount, true);
                }
                else if (ready)
                {
                    ActivityService.Current?.CompleteStep(activity.Id, step.id, value);
                }
                activity.NotifyActivityUpdated();
            }
        }
    }
}
