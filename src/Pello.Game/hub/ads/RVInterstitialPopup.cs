using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.RemoteConfig;

namespace Pello;

/// <summary>
/// The popup the map's scheduler opens to offer free currency for one rewarded ad. With the remote switch on it shows
/// the amounts and pays clovers and gold notes through the premium gift box; off, it asks for support and thanks the
/// player. One pose, background and description are drawn at random when it opens.
/// </summary>
/// <remarks>Main thread.</remarks>
public class RVInterstitialPopup : Component
{
    public const string Placement = "REWARDED_INTERSTITIAL_POPUP";

    public List<SceneObject> _Pellos = new();
    public List<string> _BGs = new();
    public Image? _BG;
    public List<string> _Descriptions = new();
    public Text? _Description;
    public Text? _Title;
    public List<Text> _CurrencyAmounts = new();
    public List<SceneObject> _RewardedObjs = new();
    public SceneObject? _Thanks;
    public Button? _NotNowBtn;
    public Button? _RVButton;

    private bool _started;

    private static bool Pays => RemoteConfigValues.rv_inter_is_reward;

    private static int Amount => RemoteConfigValues.rv_inter_reward_amount;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        Services.Analytics.Analytics.LogEventWithParams("screen_interstitial", new Dictionary<string, object?> { ["type"] = "rv_ad_request" });
        GameRandom random = GameRandom.Shared;
        if (_Pellos.Count > 0)
        {
            int pose = random.Range(0, _Pellos.Count);
            for (int i = 0; i < _Pellos.Count; i++) _Pellos[i].SetActive(i == pose);
        }
        if (_BGs.Count > 0 && _BG is { } bg) bg.Sprite = _BGs[random.Range(0, _BGs.Count)];
        if (_Descriptions.Count > 0) _Description?.Localize(_Descriptions[random.Range(0, _Descriptions.Count)]);
        foreach (SceneObject shown in _RewardedObjs) shown.SetActive(Pays);
        _Thanks?.SetActive(false);
        _Title?.Localize(Pays ? "want_free_currency" : "can_you_support_pello");
        if (Pays)
        {
            string amount = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", Amount);
            foreach (Text text in _CurrencyAmounts) text.Value = amount;
        }
        _NotNowBtn?.OnClick.AddListener(NotNow);
        _RVButton?.OnClick.AddListener(WatchAd);
    }

    public void NotNow() => SceneObject.SetActive(false);

    public void WatchAd() => _RVButton?.GetComponent<AdRewardButton>()?.HandleRewardAd(Placement, _ => Reward(), _ => { });

    private void Reward()
    {
        if (!Pays)
        {
            _Thanks?.SetActive(true);
            return;
        }
        var prize = new Structs.Prize(LocalizationManager.Instance.GetLocalizedValue("thanks_for_supporting_pello"),
            LocalizationManager.Instance.GetLocalizedValue("support_to_pello_desc"),
            [Enums.Currency.CLOVER, Enums.Currency.GOLD_NOTES], [Amount, Amount]);
        ReferenceHolder.Instance?.OpenGiftbox(Enums.Giftboxes.Premium, prize, 0.8f, null, null);
        SceneObject.SetActive(false);
    }
}
