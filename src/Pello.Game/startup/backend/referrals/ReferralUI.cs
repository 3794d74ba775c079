using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.UI;

/// <summary>
/// The referrals panel: the stars earned through friends so far, the share button for the player's link, and the
/// friends who joined (or, with none, what a first friend would earn). Rebuilt each time it is shown.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class ReferralUI : Component
{
    /// <summary>The activity whose first step pays the stars per referred friend.</summary>
    public const string ReferralActivityId = "73b893b7-d968-4461-81f3-ccc25e15524f";

    public const string ShareText =
        "🌿 Hey friend, come play with me! Dive into this relaxing adventure together and discover hidden wonders at every step!";

    /// <summary>The key of one friend row's template.</summary>
    public string? _ReferralTemplate;
    public SceneObject? _HasReferralsParent;
    public SceneObject? _NoReferralsYet;
    public RectTransform? _ReferralContainer;
    public Text? _ReferralText;
    public Button? _ShareButton;

    protected override void OnEnable()
    {
        SetupReferralText();
        SetupShareButton();
        SetupReferralsUI();
    }

    public void SetupReferralText()
    {
        if (ActivityService.Current?.GetActivityById(ReferralActivityId) is not { steps: [{ condition: ContinuousStatCondition condition }, ..] })
        {
            PPLogger.Error("[ReferralUI] The referral activity or its stat step is missing.");
            return;
        }
        int stars = condition.reward?.starsAmount ?? 0;
        int count = App.m_PlayerProfile?._GameTracker.GetStatValue(condition.statType) ?? 0;
        _ReferralText?.SetLocalizedText("referral_desc_counter", Number(stars * count));
        _NoReferralsYet?.GetComponentInChildren<Text>(true)?.SetLocalizedText("referrals_no_friends", Number(stars * Math.Max(count, 1)));
    }

    /// <summary>Sets the share button's one handler: showing the panel again replaces it rather than adding a second.</summary>
    public void SetupShareButton()
    {
        if (_ShareButton is null) return;
        _ShareButton.OnClick.RemoveListener(Share);
        _ShareButton.OnClick.AddListener(Share);
    }

    public void SetupReferralsUI()
    {
        List<Models.ReferredUser> users = GameManager.Instance?.ReferralManager?.GetReferredUsers() ?? new();
        PPLogger.Log("Referred users count: " + users.Count);
        _HasReferralsParent?.SetActive(users.Count > 0);
        _NoReferralsYet?.SetActive(_HasReferralsParent is not { ActiveSelf: true });
        if (_HasReferralsParent is not { ActiveSelf: true } || _ReferralContainer is null) return;
        foreach (SceneObject child in _ReferralContainer.SceneObject.Children.ToList()) child.Destroy();
        foreach (Models.ReferredUser user in users)
        {
            if (_ReferralTemplate is null || Engine.Current?.Templates.Instantiate(_ReferralTemplate, _ReferralContainer.SceneObject) is not { } row) continue;
            if (row.GetComponentInChildren<Text>(true) is { } text) text.Value = user.Handle ?? string.Empty;
            else PPLogger.Warning("[ReferralUI] The referral row template has no text component.");
            row.SetActive(true);
        }
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Opens the share sheet with the invitation and the player's link (empty when none is ready).</summary>
    public void Share()
    {
        string link = GameManager.Instance?.ReferralManager?.GetReferralLink() ?? string.Empty;
        ServiceRoot.Current.ShareSheet?.Share(null, ShareText, link, result => PPLogger.Log("Referral share: " + result.Status));
    }
}
