/// <summary>
/// What the board's activity button opens for a step. The kind names the screen; every kind first logs the tap.
/// </summary>
public abstract class ActivityAction
{
    public virtual void Execute(ActivityData activity) =>
        Services.Analytics.Analytics.LogEventWithParams("tap_do_activity",
            new Dictionary<string, object?> { ["activity_name"] = activity.activityName });
}

/// <summary>An action named by its kind in the content; the screen it opens is the board's to route.</summary>
public sealed class NamedActivityAction : ActivityAction
{
    public string kind = string.Empty;
}
