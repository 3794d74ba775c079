using Pello.Platform.Core;

namespace Pello;

/// <summary>The decoration-moment share popup: the "deco" picture the decoration shop took of a spot.</summary>
/// <remarks>Main thread; a popup of the registry's template "popups/share_decoration_moment".</remarks>
public class ShareDecorationMomemtPopup : ShareMomentPopup
{
    public const string Identifier = "deco";

    public static readonly ShareMoment Decoration = new()
    {
        Identifier = Identifier,
        Completed = ActivityManager.CompletedDecorationSharingMoment,
        Reward = ActivityManager.GetSharingDecorationReward,
        DescriptionKey = "share_decoration_desc",
        DescriptionDoneKey = "share_decoration_desc_no_star",
        ShareText = () => LocalizationManager.Instance.GetLocalizedValue("generic_deco_share_message"),
        MarkShared = p => p._didShareDecorationMoment = true,
        SharedPopupName = "share_decoration_moment",
        AttributionName = "decoration_sharing_moment",
        // The shop's share button stops promising stars at once, also while the shop is hidden.
        AfterShared = () =>
        {
            if (Engine.Current?.FindObjectByType<SetupDecoration>(includeInactive: true) is { } shop) shop.SetupShare(true);
        },
    };

    public override ShareMoment Moment => Decoration;
}
