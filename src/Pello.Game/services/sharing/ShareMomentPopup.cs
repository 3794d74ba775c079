using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The winning-moment share popup: the "gameplay" picture of the level just won, the star reward of sharing it, and
/// Share, which hands the picture, a text and the game's link to the share sheet. A share that went through sets
/// the profile flag its activity reads, so the stars are paid once.
/// </summary>
/// <remarks>Main thread; a popup of the registry's template "popups/share_winning_moment".</remarks>
public class ShareWinningMomemtPopup : Component
{
    public const string Identifier = "gameplay";

    public Text? _Description, _ButtonText;
    public Image? _ScreenshotImg;
    public Button? _ShareBtn;
    public string screenshotPath = "";

    private string? _textureKey;

    /// <summary>The share sheet; none while the composition has not set one.</summary>
    public static Pello.Platform.Services.Sharing.IShareSheet? Sheet => ServiceRoot.Current.ShareSheet;

    protected override void Start()
    {
        _ShareBtn?.OnClick.AddListener(Share);
        string stars = FixedActivities.GetSharingMomentReward().ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (_ButtonText is not null)
            _ButtonText.Value = FixedActivities.CompletedSharingMoment()
                ? LocalizationManager.Instance.GetLocalizedValue("generic_share")
                : LocalizationManager.Instance.GetLocalizedValue("share_star", stars);
        if (_Description is not null) _Description.Value = LocalizationManager.Instance.GetLocalizedValue("activity_desc_share_winning_moment", stars);
        screenshotPath = ScreenshotManager.Instance?.RetrieveScreenshot(Identifier) ?? "";
        if (screenshotPath.Length == 0)
        {
            PPLogger.Error("Failed to retrieve screenshot.");
            return;
        }
        ShowPicture();
    }

    public void Share()
    {
        string text = ScreenshotManager.Instance?.GetScreenshotText() ?? LocalizationManager.Instance.GetLocalizedValue("activity_desc_review_basic");
        if (Sheet is not { } sheet)
        {
            PPLogger.Error("[Share] No share sheet is set up.");
            return;
        }
        sheet.Share(screenshotPath, text, Config.Constants.sharingURL, shared =>
        {
            if (!shared || IsDestroyed) return;
            if (App.m_PlayerProfile is { } profile) profile._didShareWinningMoment = true;
            FixedActivities.CheckBooleanConditionActivities();
            ReferenceHolder.Instance?.OpenGenericPopup("generic_shared", "generic_shared_desc", "generic_okay", "shared_winning_moment", null, false);
            Analytics.LogEvent("share_winning_moment");
            AttributionEventTracker.TrackShare("level_win_sharing_moment", "share_sheet");
            SceneObject.SetActive(false);
        });
    }

    protected override void OnDestroy()
    {
        if (_textureKey is not null) ServiceRoot.Current.ScreenGrabber.Capture.ReleaseTexture(_textureKey);
    }

    private void ShowPicture()
    {
        if (_ScreenshotImg is null) return;
        try
        {
            byte[] png = File.ReadAllBytes(screenshotPath);
            string key = "share/" + Identifier + "/" + GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!ServiceRoot.Current.ScreenGrabber.Capture.LoadTexture(key, png)) return;
            _textureKey = key;
            _ScreenshotImg.Texture = key;
        }
        catch (IOException e)
        {
            PPLogger.Error("[Share] The picture could not be read: " + e.Message);
        }
    }
}
