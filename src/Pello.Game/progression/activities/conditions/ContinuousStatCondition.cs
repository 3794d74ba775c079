using System.Globalization;

/// <summary>A step that never completes: each rise of its stat pays stars through its reward.</summary>
public class ContinuousStatCondition : Condition
{
    public const string OngoingText = "This condition is ongoing and cannot be completed.";

    public StatType statType;
    public Reward? reward;

    public override bool IsMet(GameTracker tracker, ActivityData activity) => false;

    public override string GetProcessedDescription() =>
        Localized(LocalizedDescriptionKey, (reward?.starsAmount ?? 0).ToString(CultureInfo.CurrentCulture));

    public override string GetCompletedProcessedDescription() => OngoingText;
}
