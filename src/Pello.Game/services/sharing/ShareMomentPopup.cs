using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// What one kind of share popup says and does: the picture it shows, its texts, and what a share that went through
/// sets and reports.
/// </summary>
public sealed record ShareMoment
{
    /// <summary>The screenshot identifier the picture is registered under.</summary>
    public required string Identifier { get; init; }

    public required Func<bool> Completed { get; init; }

    public required Func<int> Reward { get; init; }

    /// <summary>The description while the stars are unpaid, and once they are.</summary>
    public required string DescriptionKey { get; init; }

    public required string DescriptionDoneKey { get; init; }

    /// <summary>The text handed to the share sheet with the picture.</summary>
    public required Func<string> ShareText { get; init; }

    /// <summary>Sets the profile flag the moment's activity reads.</summary>
    public required Action<PlayerProfile> MarkShared { get; init; }

    /// <summary>The analytics name of the "shared" popup.</summary>
    public required string SharedPopupName { get; init; }

    /// <summary>An analytics event of its own, when the moment has one.</summary>
    public string? SharedEvent { get; init; }

    /// <summary>The attribution share's description.</summary>
    public required string AttributionName { get; init; }

    /// <summary>Runs after the flag and the activities, before the "shared" popup.</summary>
    public Action? AfterShared { get; init; }
}

/// <summary>
/// A share popup: a captured picture, the star reward of sharing it, and Share, which hands the picture, a text and
/// the game's link to the share sheet. A share that went through sets the profile flag its activity reads, so the
/// stars are paid once; later shares repeat everything without a reward.
/// </summary>
/// <remarks>Main thread; the two kinds differ only in their <see cref="Moment"/>.</remarks>
public abstract class ShareMomentPopup : Component
{
    public Text? _Description, _ButtonText;
    public Image? _ScreenshotImg;
    public Button? _ShareBtn;
    public string screenshotPath = "";

    private string? _textureKey;

    /// <summary>The share sheet; none while the composition has not set one.</summary>
    public static Pello.Platform.Services.Sharing.IShareSheet? Sheet => ServiceRoot.Current.ShareSheet;

    public abstract ShareMoment Moment { get; }

    protected override void Start()
    {
        ShareMoment moment = Moment;
        _ShareBtn?.OnClick.AddListener(Share);
        string stars = moment.Reward().ToString(System.Globalization.CultureInfo.CurrentCulture);
        bool done = moment.Completed();
        var words = LocalizationManager.Instance;
        if (_ButtonText is not null)
            _ButtonText.Value = done ? words.GetLocalizedValue("generic_share") : words.GetLocalizedValue("share_star", stars);
        if (_Description is not null) _Description.Value = words.GetLocalizedValue(done ? moment.DescriptionDoneKey : moment.DescriptionKey, stars);
        screenshotPath = ScreenshotManager.Instance?.RetrieveScreenshot(moment.Identifier) ?? "";
        if (screenshotPath.Length == 0)
        {
            PPLogger.Error("Failed to retrieve screenshot.");
            return;
        }
        ShowPicture(moment.Identifier);
    }

    public void Share()
    {
        ShareMoment moment = Moment;
        if (Sheet is not { } sheet)
        {
            PPLogger.Error("[Share] No share sheet is set up.");
            return;
        }
        // A moment is shared with its picture; without one there is nothing to show.
        if (screenshotPath.Length == 0 || !File.Exists(screenshotPath))
        {
            PPLogger.Error("[Share] The moment's picture is missing.");
            return;
        }
        sheet.Share(screenshotPath, moment.ShareText(), Config.Constants.sharingURL, result =>
        {
            PPLogger.Log("Share result: " + result.Status + ", selected app: " + result.Target + " : " + screenshotPath);
            if (!result.IsShared || IsDestroyed) return;
            if (App.m_PlayerProfile is { } profile) moment.MarkShared(profile);
            ActivityService.Current?.CheckBooleanConditionActivitiesAsync().Forget(this);
            moment.AfterShared?.Invoke();
            ReferenceHolder.Instance?.OpenGenericPopup("generic_shared", "generic_shared_desc", "generic_okay", moment.SharedPopupName, null, false);
            if (moment.SharedEvent is { } name) Analytics.LogEvent(name);
            AttributionEventTracker.TrackShare(moment.AttributionName, result.Target ?? "");
            SceneObject.SetActive(false);
        });
    }

    protected override void OnDestroy()
    {
        SharePicture.Release(_textureKey);
    }

    private void ShowPicture(string identifier)
    {
        if (_ScreenshotImg is null) return;
        string key = "share/" + identifier + "/" + GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
        _textureKey = SharePicture.Show(_ScreenshotImg, screenshotPath, key) ?? _textureKey;
    }
}
