using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.RemoteConfig;

namespace Pello;

/// <summary>
/// The wheel-bonus offer of the level-complete screen: a timed bonus that doubles the wheel's prizes. The first
/// activation is free (2 minutes) and cannot be dismissed; every later one is paid with a rewarded ad (10 minutes).
/// </summary>
/// <remarks>Main thread.</remarks>
public class WheelBonus : Component
{
    public const string Placement = "REWARDED_WHEEL_BONUS";

    public Button? _RewardedButton;
    public Text? _Desc;
    public Text? _RVText;
    public SceneObject? _Close;

    /// <summary>Minutes a bonus runs: the free one's before the free activation was used, the ad one's after.</summary>
    public static int DurationMinutes(PlayerProfile profile) =>
        profile._DoneWheelBonusPopupFree ? RemoteConfigValues.wheel_bonus_time_in_minutes : RemoteConfigValues.wheel_bonus_time_in_minutes_free;

    protected override void Start()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        bool paid = profile._DoneWheelBonusPopupFree;
        _Desc?.SetLocalizedText("wheel_booster_desc", DurationMinutes(profile).ToString(System.Globalization.CultureInfo.CurrentCulture));
        _RVText?.SetLocalizedTextAddition("generic_claim_booster", paid ? " <sprite=3>" : null);
        _Close?.SetActive(paid);
        profile._SeenWheelBonusPopup++;
        _RewardedButton?.OnClick.AddListener(Claim);
    }

    /// <summary>The offer's button: the free activation at once, later ones after a paid ad.</summary>
    public void Claim()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        if (!profile._DoneWheelBonusPopupFree)
        {
            Activate(profile);
            return;
        }
        var button = _RewardedButton?.SceneObject ?? SceneObject;
        var ad = button.GetComponent<AdRewardButton>() ?? button.AddComponent<AdRewardButton>();
        ad.HandleRewardAd(Placement, _ => Activate(profile), null);
    }

    /// <summary>Starts the bonus, hides the offer and reports how it was paid.</summary>
    public void Activate(PlayerProfile profile)
    {
        bool paid = profile._DoneWheelBonusPopupFree;
        profile._WheelBonusTimer = GameClock.Now.AddMinutes(DurationMinutes(profile));
        SceneObject.SetActive(false);
        profile.wheelBonusActivateInSession = true;
        Services.Analytics.Analytics.LogEventWithParams("wheel_bonus_activated",
            new Dictionary<string, object?> { ["type"] = paid ? "rv" : "free" });
        profile._DoneWheelBonusPopupFree = true;
    }
}
