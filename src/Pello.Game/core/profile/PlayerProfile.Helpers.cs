using Pello.Platform.Logging;
using PP.Models;

public partial class PlayerProfile
{
    public void SetAdCount(string productId, int count) => _AdCounts[productId] = count;

    public int GetAdCount(string productId) => _AdCounts.GetValueOrDefault(productId);

    public void SetAdReceived(string productId) => _AdPrizeReceived[productId] = true;

    public bool GetAdPrize(string productId) => _AdPrizeReceived.GetValueOrDefault(productId);

    public void SetDiscountCount(Enums.DiscountType type, int count) => _DiscountCounts[type] = count;

    public int GetDiscountCount(Enums.DiscountType type) => _DiscountCounts.GetValueOrDefault(type);

    /// <summary>Records a completed activity step once.</summary>
    public void AddCompletedStep(string activityId, string stepId)
    {
        if (!ActivityStepCompletion.TryGetValue(activityId, out List<string>? steps))
            ActivityStepCompletion[activityId] = steps = new List<string>();
        if (!steps.Contains(stepId)) steps.Add(stepId);
    }

    /// <summary>Marks exactly the listed steps of the activity completed; an unknown activity only warns.</summary>
    public void UpdateActivityDataWithCompletion(string activityId, List<string> completedSteps)
    {
        // Without an activity service there are no definitions to mark; the completion stays in the profile.
        if (ActivityService.Current is not { } manager) return;
        ActivityData? activity = manager.GetActivityById(activityId);
        if (activity is null)
        {
            Log.Warning("Activity with ID " + activityId + " not found during deserialization.");
            return;
        }
        foreach (ActivityStep step in activity.steps) step.isCompleted = completedSteps.Contains(step.id);
    }

    public void InitializeActivityStepCompletion() => ActivityStepCompletion = new Dictionary<string, List<string>>();

    /// <summary>Clears the completed mark of every activity step the activity service holds.</summary>
    public void ResetActivityProgress() => ActivityService.Current?.ResetAll();

    /// <summary>Appends the users not yet rewarded, each object id once.</summary>
    public void AddRewardedUsers(IEnumerable<ReferredUser> users)
    {
        var known = new HashSet<string?>(rewardedReferredUsers.Select(u => u.ObjectId));
        foreach (ReferredUser user in users)
        {
            if (!known.Add(user.ObjectId)) continue;
            rewardedReferredUsers.Add(user);
        }
    }

    /// <summary>A diagnostic JSON text of the record; not the save format.</summary>
    public override string ToString() => Pello.Platform.Json.JsonLenient.ToCompactString(WriteDocument(DateTime.SpecifyKind(Pello.GameClock.Current.UtcNow, DateTimeKind.Utc)));
}
