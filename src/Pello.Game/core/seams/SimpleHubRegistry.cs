namespace Pello;

/// <summary>A registry without screens: it reports and pays activity progress and keeps what the popups would show.</summary>
public sealed class SimpleHubRegistry : IHubRegistry
{
    /// <summary>The progress entries the activity popup queue would show, in order.</summary>
    public List<(ActivityData Activity, ActivityStep Step, ActivityReward Reward, bool IsLastStep)> Shown { get; } = new();

    public void ActivityProgress(ActivityData activity, ActivityStep step, ActivityReward reward, bool isLastStep)
    {
        bool completed = activity.IsCompleted;
        if (completed)
        {
            Services.Analytics.Analytics.LogEventWithParams("completed_activity",
                new Dictionary<string, object?> { ["activity_name"] = activity.Name.ToLowerInvariant() });
        }
        if (activity.isHidden && !completed) return;
        CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.STARS, reward.starsAmount, true);
        Shown.Add((activity, step, reward, isLastStep));
    }
}
