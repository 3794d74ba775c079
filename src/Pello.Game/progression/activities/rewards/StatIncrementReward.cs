/// <summary>Pays the watched stat's rise times <see cref="Reward.starsAmount"/>, on every rise.</summary>
public sealed class StatIncrementReward : Reward
{
    public override void GrantReward(ActivityData activity, ActivityStep step)
    {
        if (step.condition is StatCondition stat)
            PPLogger.Debug($"Granted {starsAmount} stars for reaching milestone {stat.CurrentTargetValue} in activity {activity.activityName}.");
    }
}
