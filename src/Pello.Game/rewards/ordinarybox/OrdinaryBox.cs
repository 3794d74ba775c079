/*
 * Shows either the free button or the ad button according to the profile's Available flag. Both
 * lead to Open, which rolls and hands out the bundle through OrdinaryBoxOpening, then calls
 * UpdateStatus so the buttons follow the changed flag.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The map's ordinary box: free once a day (the midnight reset brings it back), otherwise after an ad.</summary>
/// <remarks>Main thread.</remarks>
public class OrdinaryBox : Component
{
    public Button? _Free;
    public AdRewardButton? _Rv;
    public SceneObject? _NotReady;
    public SkeletalAnimationPlayer? _GiftboxAnimation;
    public GameRandom random = GameRandom.Shared;

    protected override void Awake()
    {
        _Free?.OnClick.AddListener(() => Open(true));
        _Rv?.GetComponent<Button>()?.OnClick.AddListener(() => _Rv.HandleRewardAd("REWARDED_ORDINARY_BOX", _ => Open(false), null));
    }

    protected override void OnEnable() => UpdateStatus();

    public void UpdateStatus()
    {
        // Without a profile this counts as not available, so the ad button shows.
        bool available = App.m_PlayerProfile?._OrdinaryBox.Available ?? false;
        _Free?.SceneObject.SetActive(available);
        _Rv?.SceneObject.SetActive(!available);
        _NotReady?.SetActive(false);
        if (_GiftboxAnimation is null) return;
        if (available) _GiftboxAnimation.SetAnimation("idle_3", false, "idle_2");
        else _GiftboxAnimation.SetAnimation("idle_2", true);
    }

    /// <summary>
    /// The flag only reaches the analytics event; both routes draw from the same ranges and set
    /// Available to false.
    /// </summary>
    public void Open(bool free)
    {
        OrdinaryBoxOpening.Open(free, OrdinaryBoxOpening.MapGold, OrdinaryBoxOpening.MapClovers, random);
        UpdateStatus();
    }
}
