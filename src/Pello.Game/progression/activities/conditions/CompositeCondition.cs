/// <summary>Met when every sub-condition is, tested in order up to the first that is not; an empty list is met.</summary>
public class CompositeCondition : Condition
{
    public Condition[] subConditions = [];

    public override bool IsMet(GameTracker tracker, ActivityData activity) => subConditions.All(c => c.IsMet(tracker, activity));
}
