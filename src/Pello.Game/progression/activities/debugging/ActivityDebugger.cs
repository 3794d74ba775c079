using Pello.Collections;

namespace Pello.Debugging;

/// <summary>
/// A developer tool: advances each listed activity by one step (by faking the step's condition) or resets them all.
/// Every message goes to the plain debug log. Debug builds put it on the developer menu.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class ActivityDebugger
{
    public List<ActivityData> activitiesToDebug = new();
    public Dictionary<string, int> currentStepIndex = new();

    /// <summary>Where the lines go; the plain debug log unless a test listens.</summary>
    public Action<string> Log = PPLogger.Debug;

    public void Start()
    {
        foreach (ActivityData activity in activitiesToDebug)
        {
            if (string.IsNullOrEmpty(activity.Id)) PPLogger.Warning("Activity " + activity.activityName + " has no valid ID.");
            else currentStepIndex[activity.Id] = 0;
        }
    }

    /// <summary>What key A does.</summary>
    public void AdvanceAll()
    {
        foreach (ActivityData activity in activitiesToDebug.ToList())
        {
            Log("Activity: " + activity.activityName);
            Advance(activity);
        }
    }

    /// <summary>What key R does: marks cleared in memory only, as a new profile does.</summary>
    public void ResetAll()
    {
        foreach (ActivityData activity in activitiesToDebug)
        {
            foreach (ActivityStep step in activity.steps) step.isCompleted = false;
            currentStepIndex[activity.Id] = 0;
            Log("Reset Activity '" + activity.activityName + "' and all its steps.");
        }
    }

    private void Advance(ActivityData activity)
    {
        string name = activity.activityName;
        while (true)
        {
            if (!currentStepIndex.TryGetValue(activity.Id, out int index))
            {
                Log("Could not find step index for Activity '" + name + "'.");
                return;
            }
            if (index >= activity.steps.Count)
            {
                Log("All steps for Activity '" + name + "' are already completed.");
                return;
            }
            ActivityStep step = activity.steps[index];
            string description = step.condition?.GetProcessedDescription() ?? string.Empty;
            Log("Processing Step " + step.id + " for Activity '" + name + "': " + description);
            if (step.isCompleted)
            {
                currentStepIndex[activity.Id] = index + 1;
                Log($"Step {index + 1} was already completed, moving to the next step for Activity '{name}'.");
                continue;
            }
            Log("Step wasn't completed.");
            Fake(activity, step, description);
            if (step.isCompleted)
            {
                currentStepIndex[activity.Id] = index + 1;
                Log($"Completed Step {index + 1} of Activity '{name}': {description}");
            }
            else
            {
                Log($"Step {index} not completed yet for Activity '{name}'.");
            }
            if (activity.IsCompleted()) Log("Activity '" + name + "' completed! Reward granted.");
            return;
        }
    }

    private static void Complete(ActivityData activity, ActivityStep step) => ActivityService.Current?.CompleteStep(activity.Id, step.id, 1);

    private void Fake(ActivityData activity, ActivityStep step, string description)
    {
        string name = activity.activityName;
        switch (step.condition)
        {
            case BooleanCondition flag:
                if (flag.GetBooleanState() == flag.desiredState)
                {
                    Complete(activity, step);
                    Log("Completed BooleanCondition step '" + description + "' for activity '" + name + "'.");
                }
                else Log($"Boolean condition '{flag.booleanKey}' does not match required state '{flag.desiredState}'.");
                break;
            case StatCondition stat when App.m_PlayerProfile is { } profile:
                profile._GameTracker.IncrementStat(stat.statType);
                Log($"Incremented stat '{stat.statType}' by 1 to: {profile._GameTracker.GetStatValue(stat.statType)}");
                break;
            case CollectionCondition pages:
                FakePage(activity, step, pages);
                break;
            case TimeCondition:
                if (!step.isCompleted) Complete(activity, step);
                Log("Completed TimeCondition step '" + description + "' for activity '" + name + "'.");
                break;
            case SingleOutfitCondition outfit:
                if (outfit.requiredOutfit is { } item && App.m_PlayerProfile is { } owner)
                {
                    owner._ItemsOwned.Add(item.Id);
                    Complete(activity, step);
                    Log("Purchased outfit '" + item.ItemName + "' for condition '" + description + "'.");
                }
                else Log("All outfits required by the condition '" + description + "' are already purchased.");
                break;
            default:
                Log("Unhandled condition type: Progression not implemented.");
                break;
        }
    }

    private void FakePage(ActivityData activity, ActivityStep step, CollectionCondition condition)
    {
        if (App.m_PlayerProfile is not { } profile) return;
        CollectionProgress? record = profile.CollectionsProgress.Find(r => r is not null && r.CollectionName == condition.collectionName);
        if (record is null)
        {
            record = new CollectionProgress(condition.collectionName);
            profile.CollectionsProgress.Add(record);
            Log($"Created new CollectionProgress for collection '{condition.collectionName}'.");
        }
        if (CollectionsManager.Instance?.GetCollectionByName(condition.collectionName) is not { } collection)
        {
            PPLogger.Error($"Collection '{condition.collectionName}' not found in CollectionsManager.");
            return;
        }
        for (int i = record.SketchesProgress.Count; i < collection.TotalPages; i++)
        {
            record.SketchesProgress.Add(new SketchProgress(i, SketchState.NotStarted));
            Log($"Initialized missing sketch {i} for collection '{condition.collectionName}'.");
        }
        SketchState target = condition.requireRendered ? SketchState.Rendered : SketchState.Sketched;
        int page = record.SketchesProgress.FindIndex(p => p.State != target);
        if (page < 0)
        {
            Log($"All pages in collection '{condition.collectionName}' are already completed.");
            return;
        }
        record.SketchesProgress[page].State = target;
        Log($"Progressed sketch {page} for collection '{condition.collectionName}' to state '{target}'.");
        if (activity.reward is StarReward reward && HubRegistry.Current is { } hub)
        {
            hub.ActivityProgress(activity, step, reward, activity.IsCompleted());
            Log($"Awarded {reward.starsAmount} stars for completing page {page + 1}.");
        }
        if (record.SketchesProgress.Count(p => p.State == target) >= condition.targetPages)
        {
            Complete(activity, step);
            Log($"Completed step for collection '{condition.collectionName}' after progressing page.");
        }
        activity.NotifyActivityUpdated();
    }

#if DEBUG
    private static ActivityDebugger? menu;

    /// <summary>The developer menu's two entries, over every activity the manager holds.</summary>
    public static void AddToDeveloperMenu()
    {
        if (DeveloperMenu.Entries.Any(e => e.CaptionKey == "dev_activities_advance")) return;
        DeveloperMenu.Add(new("dev_activities_advance", () => Menu()?.AdvanceAll()));
        DeveloperMenu.Add(new("dev_activities_reset", () => Menu()?.ResetAll()));
    }

    private static ActivityDebugger? Menu()
    {
        if (ActivityManager.Instance is not { } manager) return null;
        if (menu is null || !menu.activitiesToDebug.SequenceEqual(manager.GetAllActivities()))
        {
            menu = new ActivityDebugger { activitiesToDebug = manager.GetAllActivities().ToList() };
            menu.Start();
        }
        return menu;
    }
#endif
}
