/// <summary>An activity (quest) definition: ordered steps and a reward.</summary>
public partial class ActivityData : BaseScriptableObject
{
    public string Name { get; set; } = string.Empty;

    /// <summary>A hidden activity pays nothing until it is completed.</summary>
    public bool isHidden;

    public List<ActivityStep> steps = new();

    public ActivityReward? reward;

    /// <summary>Raised by <see cref="NotifyActivityUpdated"/>.</summary>
    public event Action<ActivityData>? OnActivityUpdated;

    public bool IsCompleted => steps.TrueForAll(s => s.isCompleted);

    public void NotifyActivityUpdated() => OnActivityUpdated?.Invoke(this);
}
