/// <summary>One step of an activity.</summary>
public class ActivityStep
{
    public string id = string.Empty;
    public Condition? condition;
    public bool isCompleted;
}
