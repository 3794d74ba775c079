/// <summary>An activity's reward: its kind decides which steps pay <see cref="starsAmount"/> stars.</summary>
public abstract class Reward
{
    public int starsAmount = 1;

    /// <summary>A hook nothing in the game calls: stars are paid by the activity manager's completion path.</summary>
    public virtual void GrantReward(ActivityData activity, ActivityStep step)
    {
    }
}

/// <summary>Pays for every completed step that is not a stat step.</summary>
public sealed class StarReward : Reward
{
}

/// <summary>Pays for every completed step, and for every milestone a stat step reaches.</summary>
public sealed class CompletionStarReward : Reward
{
    public override void GrantReward(ActivityData activity, ActivityStep step)
    {
        if (!activity.IsCompleted()) return;
        ActivityService.Current?.CompleteStep(activity.Id, step.id, 1);
        PPLogger.Debug($"Activity {activity.activityName} completed! Awarding {starsAmount} stars.");
    }
}

/// <summary>Pays for every completed non-stat step and for every painted page of the activity's collection.</summary>
public sealed class CollectionReward : Reward
{
}
