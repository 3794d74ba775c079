/// <summary>Stars paid per unit of rise of a watched stat.</summary>
public class StatIncrementReward : ActivityReward
{
}
