/*
 * Keeps the activity list in memory and turns a met step into a mark, a profile record and a star
 * payment. The start-up event runs Initialize; after that, completions come in through
 * CompleteStep, called with ids from outside or by the catch-up checks, which test conditions and
 * post what qualifies. A stat step may pay many times and is marked only at its final milestone,
 * while other steps are marked on their first completion. Marks and milestone positions sit on the
 * shared definitions, so star totals reflect the profile only once Initialize has run.
 */
using Pello;

/// <summary>
/// Owns the activity definitions and is the one place a step completes: it records the step in the profile and hands
/// the step's reward to the hub, which pays the stars and queues the progress popup. At the start-up hand-over it
/// restores the marks, registers the stat steps with the stat tracker and sorts the list, once per process.
/// </summary>
/// <remarks>Main thread. Lives for the whole process (the profile read looks activities up before the hub loads).</remarks>
public sealed partial class ActivityManager : IActivityManager
{
    /// <summary>
    /// Ids are matched exactly against the loaded definitions. CompleteStep searches a step id only
    /// inside the activity it is passed with, so the two must belong together.
    /// </summary>
    public const string PostcardShareActivityId = "e37f6050-9548-4ad5-9768-ae80f77de631";
    public const string WinningMomentActivityId = "3dd7e5d1-c20b-42a3-a3b2-9e1192c8ba36";
    public const string WinningMomentStepId = "b4c0e2d7-6f1a-4a8e-9d35-2c7f41e8a0b9";
    public const string DecorationMomentActivityId = "288d7bc6-e863-493a-abe1-35cec2f13c73";
    public const string DecorationMomentStepId = "5f0c9a1e-3b7d-4e62-a8c4-d19e6b2f7a30";
    public const string RateUsActivityId = "28eab028-6ad2-4e69-8ad2-50f806766ca6";
    public const string RateUsStepId = "77599364-519d-4385-899b-16ee9b52096f";
    public const string CozyMomentActivityId = "6f1ab03f-6d29-410f-aaa3-c11d386f7ac6";
    public const string CozyMomentStepId = "813fc114-1cdd-4050-8ac1-4b092e620502";
    public const string ReferralActivityId = "73b893b7-d968-4461-81f3-ccc25e15524f";
    public const string GardenWordsActivityId = "190b4c44-8e6e-5b48-8023-c33a67a53fef";

    public readonly record struct StarTotals(int totalPossibleStars, int totalCompletedStars);

    /// <summary>
    /// Initialize replaces this list with a sorted one, so a reference taken earlier keeps the old
    /// order.
    /// </summary>
    public List<ActivityData> allActivities;
    public bool hasInit;

    public ActivityManager(IEnumerable<ActivityData> activities) => allActivities = activities.ToList();

    /// <summary>The manager the game runs with; none before composition (or with a stand-in service).</summary>
    public static ActivityManager? Instance => ActivityService.Current as ActivityManager;

    /// <summary>Makes the start-up hand-over initialize whichever manager is current then; subscribes once.</summary>
    public static void SubscribeToStartup()
    {
        // Removing a handler that is not there does nothing, so repeated calls still leave a
        // single subscription.
        InitializeServices.OnContinue -= InitializeCurrent;
        InitializeServices.OnContinue += InitializeCurrent;
    }

    private static void InitializeCurrent() => Instance?.Initialize();

    /// <summary>
    /// Hands out the live list, not a copy: adding or removing entries changes what the manager
    /// works on.
    /// </summary>
    public List<ActivityData> GetAllActivities() => allActivities;

    public List<ActivityData> GetStartingActivities() => allActivities.FindAll(a => a.IsGettingStarted);

    public ActivityData? GetActivityById(string activityId) => allActivities.Find(a => a.Id == activityId);

    public ActivityData? GetActivityByCollection(Enums.CollectionName name)
    {
        // The first match in list order wins, and one matching step is enough.
        ActivityData? found = allActivities.Find(a => a.steps.Exists(s => s.condition is CollectionCondition c && c.collectionName == name));
        if (found is null) PPLogger.Warning($"No activity found for collection '{name}'");
        return found;
    }

    /// <summary>The hand-over: restore marks from the profile, register stat steps, sort. Once per process.</summary>
    public void Initialize()
    {
        if (hasInit) return;
        // Set before the work and even when there is no profile, so a call made too early uses up
        // the only run.
        hasInit = true;
        PlayerProfile? profile = App.m_PlayerProfile;
        foreach (ActivityData activity in allActivities)
        {
            // With a record, each mark is overwritten in both directions; without one, the marks
            // stay as they are.
            if (profile?.ActivityStepCompletion is { } record && record.TryGetValue(activity.Id, out List<string>? done))
                foreach (ActivityStep step in activity.steps) step.isCompleted = done.Contains(step.id);
            // Without a tracker the marks are still restored, but no stat step is registered.
            if (profile?._GameTracker is not { } tracker) continue;
            foreach (ActivityStep step in activity.steps)
            {
                if (step.condition is StatCondition stat)
                {
                    tracker.AssociateActivityWithStat(stat.statType, activity);
                    // The position comes from the tracker's values, not from the step record,
                    // which holds only finished steps.
                    stat.CalculateCurrentMilestoneIndex(tracker);
                }
                else if (step.condition is ContinuousStatCondition continuous)
                {
                    tracker.AssociateActivityWithStat(continuous.statType, activity);
                }
            }
        }
        allActivities = Sorted(allActivities);
    }

    /// <summary>Starters first, then main category, collection (Bookworm only), step count, stars; stable.</summary>
    public static List<ActivityData> Sorted(IEnumerable<ActivityData> activities) => activities
        .OrderBy(a => a.IsGettingStarted ? 0 : 1)
        .ThenBy(a => (int)a.MainCategory)
        .ThenBy(a => a.MainCategory == Enums.ActivityCategory.Bookworm && a.steps is [{ condition: CollectionCondition c }, ..] ? (int)c.collectionName : 0)
        .ThenBy(a => a.steps.Count)
        .ThenBy(a => a.reward?.starsAmount ?? 0)
        .ToList();

    /// <summary>
    /// Marks, pays and then notifies, in that order. The value only scales a per-unit reward;
    /// whether a stat step is finished depends on the tracker's own total.
    /// </summary>
    public void CompleteStep(string activityId, string stepId, int value)
    {
        ActivityData? activity = GetActivityById(activityId);
        if (activity is null)
        {
            PPLogger.Error("Activity with ID " + activityId + " not found.");
            return;
        }
        ActivityStep? step = activity.steps.Find(s => s.id == stepId);
        // Stops repeated or late calls before anything is paid twice. A stat step below its final
        // milestone is still open and passes.
        if (step is null || step.isCompleted) return;

        Reward? reward = activity.reward;
        if (step.condition is StatCondition stat)
        {
            reward = StatStepReward(activity, stat, value);
            int v = App.m_PlayerProfile?._GameTracker.GetStatValue(stat.statType) ?? 0;
            if (v >= stat.GetFinalMilestone()) Record(activity, step);
        }
        else
        {
            Record(activity, step);
        }

        // Read after Record, so that the step just marked counts towards finishing the activity.
        bool lastStep = activity.IsCompleted();
        if (reward is not null)
        {
            // Without a hub the stars go straight to the currency hook and no popup is queued.
            if (HubRegistry.Current is { } hub) hub.ActivityProgress(activity, step, reward, lastStep);
            else CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.STARS, reward.starsAmount, true);
        }
        activity.NotifyActivityUpdated();
    }

    /// <summary>
    /// Milestone rewards on the condition take precedence over the activity's own reward; null
    /// means nothing is paid for this call.
    /// </summary>
    private static Reward? StatStepReward(ActivityData activity, StatCondition stat, int value)
    {
        if (stat.rewards.Count > 0)
        {
            // Clamped to the last reward: with three rewards, index 5 pays entry 2, while a
            // negative index pays nothing.
            int i = Math.Min(stat.lastCompletedMilestoneIndex, stat.rewards.Count - 1);
            return i >= 0 && stat.rewards[i] is CompletionStarReward milestone ? milestone : null;
        }
        // Per-unit pay uses a new object, leaving the shared definition untouched: value 3 at 2
        // stars pays 6.
        return activity.reward switch
        {
            StatIncrementReward perUnit => new StatIncrementReward { starsAmount = value * perUnit.starsAmount },
            CompletionStarReward completion => completion,
            _ => null,
        };
    }

    private static void Record(ActivityData activity, ActivityStep step)
    {
        // The mark is set even when no hook is there to write the profile record.
        step.isCompleted = true;
        CoreHooks.RecordActivityStep?.Invoke(activity.Id, step.id);
    }

    /// <summary>Clears every step's mark in memory; the profile record and the milestone positions stay.</summary>
    public void ResetAll()
    {
        // hasInit stays set as well, so a later Initialize does not bring the marks back.
        foreach (ActivityData activity in allActivities)
            foreach (ActivityStep step in activity.steps) step.isCompleted = false;
    }

    /// <summary>
    /// Only activities with an open step are tested; steps with other kinds of condition never
    /// qualify here.
    /// </summary>
    public Task CheckBooleanConditionActivitiesAsync() =>
        CatchUp(allActivities.Where(a => !a.IsCompleted() && a.steps.Exists(s => s.condition is BooleanCondition or TotalGameCondition)),
            step => step.condition switch
            {
                BooleanCondition flag => flag.GetBooleanState() == flag.desiredState,
                TotalGameCondition flag => flag.GetBooleanState() == flag.desiredState,
                _ => false,
            });

    /// <summary>
    /// No activity is passed, so the condition must not need that argument. Completed activities
    /// are tested too, and CompleteStep drops their marked steps.
    /// </summary>
    public Task CheckSingleOutfitConditionsAsync() =>
        CatchUp(allActivities, step => step.condition is SingleOutfitCondition c && c.IsMet(Tracker, null!));

    public Task CheckCollectionCompletions() =>
        CatchUp(allActivities, step => step.condition is CollectionCondition c && c.IsMet(Tracker, null!));

    /// <summary>
    /// Without a profile the conditions see a fresh tracker. It is read again for each test, so a
    /// profile swapped between frames is noticed.
    /// </summary>
    private static GameTracker Tracker => App.m_PlayerProfile?._GameTracker ?? new GameTracker();

    // Completions are posted to the next frame; a step posted twice is ignored the second time.
    private async Task CatchUp(IEnumerable<ActivityData> activities, Func<ActivityStep, bool> qualifies)
    {
        // The copy fixes the selection before the first await, so completions or a re-sort on
        // later frames cannot disturb the loop.
        foreach (ActivityData activity in activities.ToList())
        {
            foreach (ActivityStep step in activity.steps.ToList())
            {
                if (!qualifies(step)) continue;
                (string activityId, string stepId) = (activity.Id, step.id);
                // Without a dispatcher (a bare rig) there is no next frame to wait for: complete at once.
                if (MainThreadDispatcher.Instance is null) CompleteStep(activityId, stepId, 1);
                else MainThreadDispatcher.RunOnMainThread(() => CompleteStep(activityId, stepId, 1));
            }
            // Spreads the work over frames, one activity each.
            if (MainThreadDispatcher.Instance is { } frames) await frames.NextFrame();
        }
    }

    public StarTotals GetTotalStars()
    {
        int possible = 0, completed = 0;
        foreach (ActivityData activity in allActivities)
        {
            if (activity.reward is CompletionStarReward or StatIncrementReward)
            {
                // A per-unit reward has no upper limit here, so one unit counts as both possible
                // and completed.
                possible += activity.reward.starsAmount;
                if (activity.IsCompleted() || activity.reward is StatIncrementReward) completed += activity.reward.starsAmount;
            }
            foreach (ActivityStep step in activity.steps)
            {
                if (step.condition is not StatCondition stat) continue;
                for (int i = 0; i < stat.rewards.Count; i++)
                {
                    if (stat.rewards[i] is not CompletionStarReward r) continue;
                    possible += r.starsAmount;
                    // Indexes start at 0: rewards of 5, 10 and 15 with position 1 give 30 possible
                    // and 15 completed.
                    if (stat.lastCompletedMilestoneIndex >= i) completed += r.starsAmount;
                }
            }
        }
        return new StarTotals(possible, completed);
    }
}
