/// <summary>One step of an activity: a condition (none is always met), what the board's button opens, the mark.</summary>
public class ActivityStep
{
    public string id = string.Empty;
    public Condition? condition;
    public ActivityAction? action;
    public bool isCompleted;

    public string Id => id;

    public bool IsConditionMet(GameTracker tracker, ActivityData activity) => condition?.IsMet(tracker, activity) ?? true;
}
