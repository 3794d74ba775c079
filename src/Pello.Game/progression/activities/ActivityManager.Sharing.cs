/// <summary>The share screens' questions about the fixed share activities; a missing one answers false and 0.</summary>
public sealed partial class ActivityManager
{
    /// <summary>
    /// Looks the manager up anew on each call. A missing manager and an unknown id both give null,
    /// which the callers turn into false or 0.
    /// </summary>
    private static ActivityData? Fixed(string id) => Instance?.GetActivityById(id);

    public static int GetShareStarReward() => Fixed(PostcardShareActivityId)?.reward?.starsAmount ?? 0;

    /// <summary>
    /// An activity without steps counts as completed, because IsCompleted only looks for an open
    /// step.
    /// </summary>
    public static bool CompletedSharingMoment() => Fixed(WinningMomentActivityId)?.IsCompleted() ?? false;

    public static bool ShouldShowSharingMoment() => Fixed(WinningMomentActivityId)?.ShouldShow() ?? false;

    public static int GetSharingMomentReward() => Fixed(WinningMomentActivityId)?.reward?.starsAmount ?? 0;

    public static bool CompletedDecorationSharingMoment() => Fixed(DecorationMomentActivityId)?.IsCompleted() ?? false;

    public static int GetSharingDecorationReward() => Fixed(DecorationMomentActivityId)?.reward?.starsAmount ?? 0;
}
