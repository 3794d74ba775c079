using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The rate-us popup. Four or five stars go to the store's review (or its page); one to three open a feedback mail
/// to support. Either way the player gets the thank-you song and the rating's activity step.
/// </summary>
/// <remarks>Main thread; a popup of the registry's "RateUs" template. It is destroyed after a rating is sent.</remarks>
public class RateUs : Component
{
    public const string FreeSongKey = "rate_game_free_song";
    public const string GladKey = "rate_game_glad_to_hear_it";

    public Image[] _Stars = [];

    /// <summary>Element 0 the empty star, element 1 the filled one.</summary>
    public string[] _StarSprs = [];

    public SceneObject? _RatePanel, _FeedbackPanel;
    public Text? _Description;
    public InputField? _FeedbackForm;
    public Button? btn;

    /// <summary>The song reward the last rating prepared.</summary>
    public Action? reward;
    public bool hasRewardBeenClaimed;

    protected override void OnEnable()
    {
        if (App.m_PlayerProfile is { } profile)
        {
            profile.rateUsShown = true;
            profile._RateUsShownTime = GameClock.Now;
        }
        SetStar(0);
        _RatePanel?.SetActive(true);
        _FeedbackPanel?.SetActive(false);
        _FeedbackForm?.SetTextWithoutNotify("");
        if (_Description is not null) _Description.Value = LocalizationManager.Instance.GetLocalizedValue(ReviewSongOwned() ? GladKey : FreeSongKey);
        if (Engine.FindObjectByType<AppReviewManager>() is { } review) review.RequestReview(null).Forget(this);
    }

    /// <summary>Fills the first <paramref name="amt"/> stars and binds the submit button to the rating's action.</summary>
    public void SetStar(int amt)
    {
        if (btn is null) return;
        btn.Interactable = true;
        for (int i = 0; i < _Stars.Length; i++)
            if (_StarSprs.Length > 1) _Stars[i].Sprite = i < amt ? _StarSprs[1] : _StarSprs[0];
        btn.OnClick.RemoveAllListeners();
        if (amt >= 4) btn.OnClick.AddListener(() => HighRating(amt));
        else if (amt >= 1) btn.OnClick.AddListener(() => LowRating(amt));
    }

    /// <summary>The feedback page's send button: the mail to support, then the reward.</summary>
    public void SendFeedback()
    {
        ExtensionMethods.SendEmail(ExternalLinks.SupportAddress, "Feedback", FeedbackBody(_FeedbackForm?.Value ?? ""));
        CheckReward();
        SceneObject.Destroy();
    }

    /// <summary>Runs the prepared reward once, after a rating.</summary>
    public void CheckReward()
    {
        if (hasRewardBeenClaimed || App.m_PlayerProfile is not { _HasRated: true }) return;
        hasRewardBeenClaimed = true;
        Action? prepared = reward;
        reward = null;
        prepared?.Invoke();
    }

    /// <summary>Prepares the reward: the rating's activity step, the thank-you song's reveal, and the popup goes.</summary>
    public void SongReward(bool forceShow)
    {
        reward = () =>
        {
            ActivityService.Current?.CompleteStep(ActivityManager.RateUsActivityId, ActivityManager.RateUsStepId, 1);
            if (SongsManager.GetSongByReviewUsPurchaseType() is { } song) ReferenceHolder.Instance?.ShowNewSong(song, forceShow);
            if (!IsDestroyed) SceneObject.Destroy();
        };
    }

    /// <summary>The mail body: the player's text, then the details support needs below a do-not-edit line.</summary>
    public static string FeedbackBody(string feedback) =>
        feedback + "\n\n\n------------Do not edit------------\nPlayer ID: " + (App.GetPlayerID() ?? "") + "\n"
        + ExternalLinks.DeviceLines() + "\nApp version: " + ServiceRoot.Current.AppVersion;

    private void HighRating(int amt)
    {
        SongReward(LevelCompleteShown());
        if (App.m_PlayerProfile is { } profile) profile._HasRated = true;
        ExternalLinks.OpenRate(reward);
        hasRewardBeenClaimed = true;
        SceneObject.Destroy();
        LogRating(amt);
    }

    private void LowRating(int amt)
    {
        bool ratedBefore = App.m_PlayerProfile?._HasRated ?? false;
        SongReward(!ratedBefore || LevelCompleteShown());
        if (App.m_PlayerProfile is { } profile)
        {
            profile._HasRated = true;
            if (SongsManager.GetSongByReviewUsPurchaseType() is { } song) profile._SongsOwned.TryAdd(song.Id, 0);
        }
        _RatePanel?.SetActive(false);
        _FeedbackPanel?.SetActive(true);
        LogRating(amt);
    }

    private static void LogRating(int amt) =>
        Analytics.LogEventWithParams("rate_us_rating", new Dictionary<string, object?> { ["stars"] = amt });

    private static bool LevelCompleteShown() => ReferenceHolder.Instance?._LevelCompletePopupObj is { IsDestroyed: false };

    private static bool ReviewSongOwned() =>
        SongsManager.GetSongByReviewUsPurchaseType() is { } song && App.m_PlayerProfile?._SongsOwned.ContainsKey(song.Id) == true;
}
