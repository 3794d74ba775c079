using System.Globalization;

/// <summary>
/// A step that follows a stat through ascending milestones. Testing it advances the milestone it reports met, one per
/// test; the positions are run-time state rebuilt from the stat at start-up.
/// </summary>
public class StatCondition : Condition
{
    public StatType statType;
    public List<int> milestones = new();

    /// <summary>Parallel to the milestones; may be empty.</summary>
    public List<Reward> rewards = new();

    public int currentMilestoneIndex;
    public int lastCompletedMilestoneIndex = -1;

    public int CurrentTargetValue => At(currentMilestoneIndex);

    /// <summary>The last reached milestone; 0 while none is reached yet.</summary>
    public int LastCompletedTargetValue => lastCompletedMilestoneIndex < 0 ? 0 : At(lastCompletedMilestoneIndex);

    private int At(int index) => milestones.Count == 0 ? 0 : milestones[Math.Min(index, milestones.Count - 1)];

    public int GetMilestoneStat() => milestones.Count == 0 ? 0 : milestones[Math.Clamp(currentMilestoneIndex, 0, milestones.Count - 1)];

    public int GetCurrentMilestoneIndex() => Math.Min(currentMilestoneIndex, milestones.Count - 1);

    public int GetFinalMilestone() => milestones.Count == 0 ? 0 : milestones[^1];

    public bool IsFinalMilestone() => currentMilestoneIndex >= milestones.Count - 1;

    public int GetTotalStat() => milestones.Sum();

    public int GetStatValue() => ProfileTracker?.GetStatValue(statType) ?? 0;

    public override bool IsMet(GameTracker tracker, ActivityData activity)
    {
        if (tracker.GetStatValue(statType) < CurrentTargetValue) return false;
        lastCompletedMilestoneIndex = currentMilestoneIndex;
        if (currentMilestoneIndex < milestones.Count - 1) currentMilestoneIndex++;
        return true;
    }

    /// <summary>Start-up: every milestone the stat already passed counts as reached.</summary>
    public void CalculateCurrentMilestoneIndex(GameTracker tracker)
    {
        ResetMilestones();
        int v = tracker.GetStatValue(statType);
        while (currentMilestoneIndex < milestones.Count && v >= milestones[currentMilestoneIndex])
            lastCompletedMilestoneIndex = currentMilestoneIndex++;
    }

    public virtual void ResetMilestones()
    {
        currentMilestoneIndex = 0;
        lastCompletedMilestoneIndex = -1;
    }

    public override string GetProcessedDescription() => Localized(LocalizedDescriptionKey,
        GetStatValue().ToString(CultureInfo.CurrentCulture), CurrentTargetValue.ToString(CultureInfo.CurrentCulture));

    public override string GetCompletedProcessedDescription() => Localized(LocalizedDescriptionKey,
        GetStatValue().ToString(CultureInfo.CurrentCulture), LastCompletedTargetValue.ToString(CultureInfo.CurrentCulture));
}
