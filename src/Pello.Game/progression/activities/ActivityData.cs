using Pello;
using Pello.Collections;
using Pello.Platform.Assets;

/// <summary>
/// An activity (quest) definition: ordered steps and one reward. The steps' completed marks and the stat milestones
/// are run-time state kept here, shared by every reader and rebuilt from the profile at start-up.
/// </summary>
public partial class ActivityData : BaseScriptableObject
{
    /// <summary>Localization key of the title; also the analytics name.</summary>
    public string activityName = string.Empty;
    public string activityDescription = string.Empty;
    public SpriteAsset? activityIcon;

    /// <summary>The first entry is the main category.</summary>
    public List<Enums.ActivityCategory> activityCategory = new();
    public Enums.WorldScene _RelevantScene = Enums.WorldScene.None;
    public bool IsGettingStarted;

    /// <summary>A hidden activity pays nothing until it is completed and reads "???" until then.</summary>
    public bool IsHidden;

    public Reward? reward;
    public List<ActivityStep> steps = new();

    /// <summary>Raised by <see cref="NotifyActivityUpdated"/>.</summary>
    public event Action<ActivityData>? OnActivityUpdated;

    public Enums.ActivityCategory MainCategory => activityCategory.Count > 0 ? activityCategory[0] : Enums.ActivityCategory.All;

    public bool IsCompleted() => steps.TrueForAll(s => s.isCompleted);

    public bool ShouldShow() => steps.TrueForAll(s => s.condition?.ShouldShow() ?? true);

    public bool IsGettingStartedActivity() => IsGettingStarted;

    public bool IsHiddenActivity() => IsHidden;

    /// <summary>Runs the action of the last open step, if it has one.</summary>
    public void ExecuteActions()
    {
        ActivityStep? open = steps.FindLast(s => !s.isCompleted);
        open?.action?.Execute(this);
    }

    public void NotifyActivityUpdated() => OnActivityUpdated?.Invoke(this);

    /// <summary>Tells the listeners once per open step that is now met; marks nothing.</summary>
    public void CheckAndUpdateSteps(GameTracker tracker)
    {
        foreach (ActivityStep step in steps.ToArray())
            if (!step.isCompleted && step.IsConditionMet(tracker, this)) NotifyActivityUpdated();
    }

    /// <summary>Completed steps, earned stars and total stars, counted the way the reward's kind pays.</summary>
    public (int Completed, int Earned, int Total) GetProgressSummary()
    {
        int n = steps.Count(s => s.isCompleted);
        switch (reward)
        {
            case StarReward or CompletionStarReward:
                return (n, reward.starsAmount * n, reward.starsAmount * steps.Count);
            case CollectionReward collection:
                if (steps.Count == 0 || steps[0].condition is not CollectionCondition c) return (n, 0, 0);
                CollectionProgress? record = App.m_PlayerProfile?.CollectionsProgress?.Find(r => r is not null && r.CollectionName == c.collectionName);
                if (record is null) return (n, 0, collection.starsAmount * c.targetPages);
                List<SketchProgress?> pages = record.SketchesProgress?.Cast<SketchProgress?>().ToList() ?? [];
                return (n, collection.starsAmount * pages.Count(p => p?.State == SketchState.Rendered), collection.starsAmount * pages.Count);
            case StatIncrementReward perUnit:
                if (steps.FindLast(s => s.condition is StatCondition)?.condition is not StatCondition stat) return (n, 0, 0);
                return (n, perUnit.starsAmount * stat.GetStatValue(), perUnit.starsAmount * stat.GetMilestoneStat());
            default:
                return (n, 0, 0);
        }
    }
}
