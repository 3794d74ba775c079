/// <summary>The condition of an activity step.</summary>
public abstract class Condition
{
    /// <summary>Whether the condition holds now, decided from the tracker's stats or the profile. Main thread.</summary>
    public abstract bool IsMet(GameTracker tracker, ActivityData activity);
}
