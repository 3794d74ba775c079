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

    /// <summary>Opens a screen of the hub and puts the board away; a screen the hub does not have yet leaves the board open.</summary>
    protected static void OpenThenHideBoard(Action? open, string screen)
    {
        if (open is null)
        {
            PPLogger.Warning("[Activities] The " + screen + " is not in the hub.");
            return;
        }
        open();
        HideBoard();
    }
}
