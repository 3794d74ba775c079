using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A balloon drifting once across the map. Switched on, it picks its look and prize and flies from the left edge to
/// beyond the right one, swaying and bobbing, then switches itself off. Tapped, a free balloon pays 50 of the scarcer
/// of clovers and gold notes through the gift box; a rewarded one opens an ordinary box once its ad has paid.
/// </summary>
/// <remarks>Main thread; on the balloon's button, under the map.</remarks>
public class MapBalloon : Component, IPointerClickHandler
{
    public enum BalloonType { Rewarded = 0, Free = 1 }

    public const int FreeAmount = 50;
    public const float Speed = 200f, ShadowDrop = 100f;
    public const string Placement = "REWARDED_DECO_GIFTBOX";

    public BalloonType balloonType = BalloonType.Free;
    public Image? _Shadow;
    public List<string> _FreeBallonSprs = new();
    public float rotationDuration = 2f, rotationAngle = 15f;
    public Enums.Currency rewardType = Enums.Currency.GOLD_NOTES;
    public GameRandom random = GameRandom.Shared;

    private AdRewardButton? _RwardBtn;
    private Vector2 initialPosition;
    private Vector2 initialScale;
    private Tween? pathTween, rotationTween, scaleTween;

    public Vector2 FlightStart { get; private set; }

    public Vector2 FlightEnd { get; private set; }

    public float FlightSeconds { get; private set; }

    private RectTransform Rect => GetComponent<RectTransform>()!;

    protected override void Awake()
    {
        _RwardBtn = GetComponent<AdRewardButton>();
        initialPosition = Rect.AnchoredPosition;
        initialScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { } shown) shown.Enabled = true;
        string? sprite = PickSprite();
        if (GetComponent<Image>() is { } image && sprite is not null) image.Sprite = sprite;
        if (_Shadow is not null)
        {
            _Shadow.Sprite = sprite;
            _Shadow.Transform.LocalScale = Transform.LocalScale;
            _Shadow.SceneObject.SetActive(true);
        }
        Fly();
    }

    protected override void LateUpdate()
    {
        if (_Shadow?.GetComponent<RectTransform>() is not { } shadow) return;
        // A sibling drawn under the balloon: it follows and turns with it but keeps its size while the balloon bobs.
        shadow.AnchoredPosition = Rect.AnchoredPosition + new Vector2(0f, -ShadowDrop);
        _Shadow.Transform.LocalRotation = Transform.LocalRotation;
    }

    protected override void OnDisable()
    {
        _Shadow?.SceneObject.SetActive(false);
        pathTween?.Kill();
        rotationTween?.Kill();
        scaleTween?.Kill();
        pathTween = rotationTween = scaleTween = null;
        Rect.AnchoredPosition = initialPosition;
        Transform.LocalScale = initialScale;
        Transform.LocalRotation = 0f;
    }

    // A free balloon pays the currency the player has less of (gold notes on a tie).
    private string? PickSprite()
    {
        if (balloonType == BalloonType.Free)
        {
            bool clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER) < EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);
            rewardType = clovers ? Enums.Currency.CLOVER : Enums.Currency.GOLD_NOTES;
            int index = clovers ? 0 : 1;
            return index < _FreeBallonSprs.Count ? _FreeBallonSprs[index] : null;
        }
        return _FreeBallonSprs.Count == 0 ? null : _FreeBallonSprs[random.Range(0, _FreeBallonSprs.Count)];
    }

    private void Fly()
    {
        Vector2 canvas = Rect.ParentRect?.Rect.Size ?? new Vector2(1920, 1080);
        float width = Rect.SizeDelta.X * Transform.LocalScale.X;
        float y0 = random.Range(0.2f * canvas.Y, 0.8f * canvas.Y);
        FlightStart = new Vector2(-width, y0);
        FlightEnd = new Vector2(canvas.X + width + 100f, y0 + random.Range(20f, 50f));
        FlightSeconds = Vector2.Distance(FlightStart, FlightEnd) / Speed;
        Rect.AnchoredPosition = FlightStart;
        pathTween = Rect.TweenAnchorPos(FlightEnd, FlightSeconds).SetEase(Ease.Linear).SetLink(this)
            .OnComplete(() => SceneObject.SetActive(false));
        rotationTween = Transform.TweenLocalRotate(Transform.LocalRotation + rotationAngle, rotationDuration, RotateMode.FastBeyond360)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
        Vector2 scale = Transform.LocalScale;
        scaleTween = Transform.TweenScale(new Vector3(scale.X - 0.1f, scale.Y - 0.1f, 1f), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Drovi.Touch.DroviDragCamera.Instance is { isDragging: true }) return;
        if (balloonType == BalloonType.Free) PayFree();
        else AskForAd();
    }

    // The flight waits while the ad shows: a balloon leaving the map mid-ad would lose the ad's reward.
    private void AskForAd()
    {
        if (_RwardBtn is null || _RwardBtn.currentState is AdRewardButton.AdState.Loading or AdRewardButton.AdState.Showing) return;
        bool paid = false;
        pathTween?.Pause();
        _RwardBtn.HandleRewardAd(Placement, _ =>
        {
            paid = true;
            PayRewarded();
        }, _ =>
        {
            if (paid) SceneObject.SetActive(false);
            else pathTween?.Play();
        });
    }

    private void PayFree()
    {
        App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.MapBalloonsOpened);
        MapBuilding.Tapped("free_balloon");
        var words = LocalizationManager.Instance;
        var prize = new Structs.Prize(words.GetLocalizedValue("free_currency"), words.GetLocalizedValue("free_currency_desc"),
            [rewardType], [FreeAmount]);
        if (ReferenceHolder.Instance is { } registry) registry.OpenGiftbox(Enums.Giftboxes.Ordinary, prize, ReferenceHolder.DefaultFade, null, null);
        else GiftboxGrant.Grant(prize);
        SceneObject.SetActive(false);
    }

    private void PayRewarded()
    {
        App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.MapBalloonsOpened);
        MapBuilding.Tapped("balloon");
        if (OrdinaryBoxManager.Instance is { } boxes) boxes.Open(false);
        else OrdinaryBoxOpening.Open(false, OrdinaryBoxOpening.SmallGold, OrdinaryBoxOpening.SmallClovers, random);
        // Hidden at once, switched off when the ad has closed (the ad button must stay alive until then).
        if (GetComponent<Image>() is { } image) image.Enabled = false;
        _Shadow?.SceneObject.SetActive(false);
    }
}
