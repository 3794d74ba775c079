/// <summary>A profile fact like <see cref="BooleanCondition"/>, offered only once the player has won more games than a threshold.</summary>
public class TotalGameCondition : Condition
{
    public string booleanKey = string.Empty;
    public int totalGamesWonBeforeShowing;
    public bool desiredState = true;

    public bool GetBooleanState() => ProfileFunctions.TryGetBoolean(booleanKey);

    public override bool IsMet(GameTracker tracker, ActivityData activity) => GetBooleanState() == desiredState;

    public override bool ShouldShow() => (ProfileTracker?.GetStatValue(StatType.GamesWonTotal) ?? 0) > totalGamesWonBeforeShowing;
}
