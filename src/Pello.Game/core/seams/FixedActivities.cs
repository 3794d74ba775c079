using Pello;

/// <summary>
/// The activities the code names by id (rating the game, sharing a winning or a decoration moment, the daily cozy
/// moment) and the queries about them, until the activity content ships. A missing activity or reward answers false and 0.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class FixedActivities
{
    public const string RateUsActivityId = "28eab028-6ad2-4e69-8ad2-50f806766ca6";
    public const string RateUsStepId = "77599364-519d-4385-899b-16ee9b52096f";
    public const string WinningMomentActivityId = "3dd7e5d1-c20b-42a3-a3b2-9e1192c8ba36";
    public const string WinningMomentStepId = "b4c0e2d7-6f1a-4a8e-9d35-2c7f41e8a0b9";
    public const string DecorationMomentActivityId = "288d7bc6-e863-493a-abe1-35cec2f13c73";
    public const string DecorationMomentStepId = "5f0c9a1e-3b7d-4e62-a8c4-d19e6b2f7a30";
    public const string CozyMomentActivityId = "6f1ab03f-6d29-410f-aaa3-c11d386f7ac6";
    public const string CozyMomentStepId = "813fc114-1cdd-4050-8ac1-4b092e620502";

    /// <summary>The definitions, for an activity service that has no content of its own.</summary>
    public static List<ActivityData> Definitions() =>
    [
        new ActivityData
        {
            Id = RateUsActivityId, Name = "RateUs", isHidden = true,
            steps = [new ActivityStep { id = RateUsStepId }], reward = new ActivityReward { starsAmount = 5 },
        },
        new ActivityData
        {
            Id = WinningMomentActivityId, Name = "ShareWinningMoment",
            steps = [new ActivityStep { id = WinningMomentStepId, condition = new ProfileFlagCondition { flagName = "_didShareWinningMoment" } }],
            reward = new ActivityReward { starsAmount = 10 },
        },
        new ActivityData
        {
            Id = DecorationMomentActivityId, Name = "ShareDecorationMoment",
            steps = [new ActivityStep { id = DecorationMomentStepId, condition = new ProfileFlagCondition { flagName = "_didShareDecorationMoment" } }],
            reward = new ActivityReward { starsAmount = 10 },
        },
        new ActivityData
        {
            Id = CozyMomentActivityId, Name = "PlayCozyMoment",
            steps = [new ActivityStep { id = CozyMomentStepId }], reward = new ActivityReward { starsAmount = 5 },
        },
    ];

    private static ActivityData? WinningMoment => ActivityService.Current?.GetActivityById(WinningMomentActivityId);

    public static bool CompletedSharingMoment() => WinningMoment?.IsCompleted ?? false;

    /// <summary>Whether the share offer shows: the activity exists and pays a reward.</summary>
    public static bool ShouldShowSharingMoment() => WinningMoment is { reward: not null };

    public static int GetSharingMomentReward() => WinningMoment?.reward?.starsAmount ?? 0;

    private static ActivityData? DecorationMoment => ActivityService.Current?.GetActivityById(DecorationMomentActivityId);

    public static bool CompletedDecorationSharingMoment() => DecorationMoment?.IsCompleted ?? false;

    public static int GetSharingDecorationReward() => DecorationMoment?.reward?.starsAmount ?? 0;

    /// <summary>Completes every step whose profile flag is now set (the share flags).</summary>
    public static void CheckBooleanConditionActivities()
    {
        if (ActivityService.Current is not { } service || App.m_PlayerProfile is not { } profile) return;
        foreach (string id in new[] { WinningMomentActivityId, DecorationMomentActivityId })
            if (service.GetActivityById(id) is { } activity)
                foreach (ActivityStep step in activity.steps)
                    if (!step.isCompleted && step.condition is ProfileFlagCondition flag && flag.IsMet(profile._GameTracker, activity))
                        service.CompleteStep(activity.Id, step.id, 1);
    }
}
