namespace Pello;

/// <summary>The winning-moment share popup: the "gameplay" picture of the level just won.</summary>
/// <remarks>Main thread; a popup of the registry's template "popups/share_winning_moment".</remarks>
public class ShareWinningMomemtPopup : ShareMomentPopup
{
    public const string Identifier = "gameplay";

    public static readonly ShareMoment Winning = new()
    {
        Identifier = Identifier,
        Completed = ActivityManager.CompletedSharingMoment,
        Reward = ActivityManager.GetSharingMomentReward,
        // The stars stay named once paid: the line is about the activity, the button about this share.
        DescriptionKey = "activity_desc_share_winning_moment",
        DescriptionDoneKey = "activity_desc_share_winning_moment",
        ShareText = () => ScreenshotManager.Instance?.GetScreenshotText() ?? LocalizationManager.Instance.GetLocalizedValue("activity_desc_review_basic"),
        MarkShared = p => p._didShareWinningMoment = true,
        SharedPopupName = "shared_winning_moment",
        SharedEvent = "share_winning_moment",
        AttributionName = "level_win_sharing_moment",
    };

    public override ShareMoment Moment => Winning;
}
