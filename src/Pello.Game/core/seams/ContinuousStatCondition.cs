/// <summary>A step that never completes: each rise of its stat pays stars through its reward.</summary>
public class ContinuousStatCondition : Condition
{
    public StatType statType;
    public StatIncrementReward? reward;

    public override bool IsMet(GameTracker tracker, ActivityData activity) => false;
}
