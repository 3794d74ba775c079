using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

// Sharing the winning moment: offered once the game left a "gameplay" picture and sharing pays stars.
public partial class LevelCompletePopup
{
    public Button? _Share;
    public SceneObject? _ShareSpeech;
    public Text? shareText;

    /// <summary>Shows Share when there is a picture of the win to share, with the bubble while its stars are unpaid.</summary>
    public void ShowShare()
    {
        bool offer = ScreenshotManager.Instance?.HasScreenshot(ShareWinningMomemtPopup.Identifier) == true && ActivityManager.ShouldShowSharingMoment();
        _Share?.SceneObject.SetActive(offer);
        _ShareSpeech?.SetActive(offer && !ActivityManager.CompletedSharingMoment());
        if (shareText is not null)
            shareText.Value = LocalizationManager.Instance.GetLocalizedValue("sharing_share_win",
                ActivityManager.GetSharingMomentReward().ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>The share button: the share popup, queued over the screen.</summary>
    public void OpenShare()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        if (ReferenceHolder.Instance is { } registry)
            registry.OpenPopupByTemplate(registry._ShareWinningMomentPopup, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, null, false);
    }
}
