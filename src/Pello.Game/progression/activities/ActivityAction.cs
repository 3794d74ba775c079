using Pello;

/// <summary>
/// What the board's activity button opens for a step. The kind names the screen; every kind first logs the tap.
/// </summary>
public abstract class ActivityAction
{
    public virtual void Execute(ActivityData activity) =>
        Services.Analytics.Analytics.LogEventWithParams("tap_do_activity",
            new Dictionary<string, object?> { ["activity_name"] = activity.activityName });

    /// <summary>Hides the activities board (it is kept, not destroyed).</summary>
    protected static void HideBoard() => ReferenceHolder.Instance?._Activities?.SetActive(false);
}
