/// <summary>The reward of an activity definition: stars.</summary>
public class ActivityReward
{
    public int starsAmount;
}
