/// <summary>A step met when a profile fact (a flag or a level fact, by key) has the wanted value.</summary>
public class BooleanCondition : Condition
{
    public string booleanKey = string.Empty;
    public bool desiredState = true;

    public bool GetBooleanState() => ProfileFunctions.TryGetBoolean(booleanKey);

    public override bool IsMet(GameTracker tracker, ActivityData activity) => GetBooleanState() == desiredState;
}
