using Pello;

/// <summary>A step that is met once a profile fact (a flag such as "_didShareWinningMoment") is true.</summary>
public sealed class ProfileFlagCondition : Condition
{
    public string flagName = string.Empty;

    public override bool IsMet(GameTracker tracker, ActivityData activity) =>
        App.m_PlayerProfile is not null && ProfileFunctions.TryGetBoolean(flagName);
}
