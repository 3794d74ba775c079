using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The daily gift popup: seven days, the claimed ones ticked. While a day is claimable its tile wobbles and the claim
/// button shows; otherwise the time to the next gift counts down (or says everything is collected) and the popup can close.
/// </summary>
/// <remarks>Main thread; on the popup's root.</remarks>
public class DailyGift : Component
{
    public List<RectTransform> _Tiles = new();
    public List<SceneObject> _Checks = new();
    public Text? _TimeRemaining;
    public Button? _Claim;
    public SceneObject? _Close;

    private Tween? rotate;

    protected override void OnEnable()
    {
        DailyTimer.OnMidnightReset -= Refresh;
        DailyTimer.OnMidnightReset += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        DailyTimer.OnMidnightReset -= Refresh;
        rotate?.Kill();
    }

    public void Refresh()
    {
        if (App.m_PlayerProfile is not { } p) return;
        for (int i = 0; i < _Checks.Count; i++) _Checks[i].SetActive(i <= p._DailyGiftIndex && i <= p._DailyGiftClaimed);
        rotate?.Kill();
        foreach (var tile in _Tiles) tile.Transform.LocalRotation = 0f;
        bool claimable = DailyGiftLadder.Claimable(p);
        _Claim?.SceneObject.SetActive(claimable);
        _TimeRemaining?.SceneObject.SetActive(!claimable);
        _Close?.SetActive(!claimable);
        if (claimable && p._DailyGiftIndex >= 0 && p._DailyGiftIndex < _Tiles.Count)
        {
            Transform t = _Tiles[p._DailyGiftIndex].Transform;
            t.LocalRotation = -1.5f;
            rotate = t.TweenLocalRotate(1.5f, 0.5f, RotateMode.FastBeyond360).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
        }
        if (DailyGiftLadder.AllCollected(p)) _TimeRemaining?.SetLocalizedText("daily_gift_all_collected");
    }

    protected override void Update()
    {
        if (_TimeRemaining is not { } text || !text.SceneObject.ActiveSelf || App.m_PlayerProfile is not { _DailyGiftClaimed: not 6 } p) return;
        string left = DailyTimer.FormatDurationAsHoursMinutesSeconds(DailyTimer.TimeRemainingUntilMidnight());
        if (p._DailyGiftIndex < p._DailyGiftClaimed || p._DailyGiftClaimed < 0)
            text.Value = LocalizationManager.Instance.GetLocalizedValue("daily_gift_come_back", left);
        else text.Value = LocalizationManager.Instance.GetLocalizedValue("daily_gift_next_available") + " " + left;
    }

    /// <summary>Grants the open day, ticks it, and lets the map refresh its badges.</summary>
    public void Claim()
    {
        if (App.m_PlayerProfile is not { } p || DailyGiftLadder.Claim(p) is null) return;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GiftboxOpen);
        int day = p._DailyGiftClaimed;
        Refresh();
        if (day >= 0 && day < _Checks.Count)
        {
            Transform check = _Checks[day].Transform;
            check.LocalScale = new System.Numerics.Vector2(0.67f, 0.67f);
            check.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetLink(this);
        }
        MapController.RaiseCheckBadges();
        App.inst?.SaveAllData(locallyOnly: true);
    }

    public void Close() => SceneObject.SetActive(false);
}
