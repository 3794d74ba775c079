using Pello;

/// <summary>The condition of an activity step, with the texts the board and the popup show for it.</summary>
public abstract class Condition
{
    public string LocalizedDescriptionKey = string.Empty;

    /// <summary>Whether the condition holds now, decided from the tracker's stats or the profile. Main thread.</summary>
    public abstract bool IsMet(GameTracker tracker, ActivityData activity);

    public virtual bool ShouldShow() => true;

    public virtual string GetProcessedDescription() => Localized(LocalizedDescriptionKey);

    public virtual string GetCompletedProcessedDescription() => GetProcessedDescription();

    protected static string Localized(string key, params string[] args) =>
        args.Length == 0 ? LocalizationManager.Instance.GetLocalizedValue(key) : LocalizationManager.Instance.GetLocalizedValue(key, args);

    /// <summary>The profile's tracker, which texts and summaries read; none without a profile.</summary>
    protected static GameTracker? ProfileTracker => App.m_PlayerProfile?._GameTracker;
}
