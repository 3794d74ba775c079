using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The closet's gold-notes onboarding: an arrow with a little Pello points at a buy button until it is tapped, then
/// at the gold-notes counter; the next tap anywhere ends it for good (the profile's "_GoldNoteTutorial"). It starts
/// by itself when its object starts and destroys its object when done. Every timing runs on real time.
/// </summary>
/// <remarks>Main thread; on the overlay the closet shows over itself.</remarks>
public class GoldNotesTutorial : Component
{
    public const int LiftedOrder = 100;
    public const float BobSeconds = 0.5f, BobDistance = 5f, StepDelay = 0.1f, TapHintDelay = 4f;
    public static readonly Vector2 ArrowOffset = new(200f, 0f);

    // Beside the counter the figure stands this many of its widths to the arrow's tail side.
    private const float FigureShift = 0.6f;

    public RectTransform? _Tutorial;
    public RectTransform? _Arrow;
    public Button? _Shop;
    public Button? _GoldNotes;
    public Text? _Text;
    public SceneObject? _Tap;
    public TabController? _ShopTabs;

    public RectTransform? _Pello;
    public Canvas? _ShopIconCanvas;
    public Canvas? _CoinCanvas;
    public Tween? arrowTween;
    public Tween? tap;
    public int index = -1;

    private GraphicRaycaster? _shopHits;
    private CanvasGroup? _coinPassThrough;
    private Tween? _step;

    protected override void Start() => Begin().Forget(this);

    private async Task Begin()
    {
        await NextFrame();
        if (_Arrow is not { } arrow || _Shop is not { } shop || _Tutorial is not { } root)
        {
            PPLogger.Error("[GoldNotesTutorial] The overlay has no arrow, buy button or root; it ends without a step");
            SceneObject.Destroy();
            return;
        }
        _Pello = arrow.SceneObject.Children.FirstOrDefault()?.GetComponent<RectTransform>();
        PlaceOn(arrow, shop.SceneObject);
        arrow.Transform.LocalRotation = 180f;
        arrow.SceneObject.SetParent(root.SceneObject, true);
        if (_Pello is not null)
        {
            // The half turn flipped the figure's place below the arrow: mirrored back, and upright.
            _Pello.AnchoredPosition = new Vector2(_Pello.AnchoredPosition.X, -_Pello.AnchoredPosition.Y);
            _Pello.Transform.Rotation = 0f;
            _Pello.SceneObject.SetParent(root.SceneObject, true);
        }
        Bob(-BobDistance);

        _ShopIconCanvas = shop.SceneObject.GetOrAddComponent<Canvas>();
        (_ShopIconCanvas.OverrideSorting, _ShopIconCanvas.SortingOrder) = (true, LiftedOrder);
        _shopHits = shop.SceneObject.GetOrAddComponent<GraphicRaycaster>();

        _Text?.SetLocalizedText("gold_note_tutorial_1");
        _ShopTabs?.ChangeTab(0, false);
        CloverTutorial.LogAnalytic("shop_button");
        index = 0;
        shop.OnClick.AddListener(ShopPressed);
    }

    // The buy button's own action runs as well; the counter's step follows a moment later.
    private void ShopPressed()
    {
        if (index != 0 || _step is not null) return;
        if (_Pello is not null && _Arrow is not null) _Pello.SceneObject.SetParent(_Arrow.SceneObject, true);
        _Arrow?.SceneObject.SetActive(false);
        _Shop?.OnClick.RemoveListener(ShopPressed);
        if (_shopHits is { IsDestroyed: false }) Destroy(_shopHits);
        if (_ShopIconCanvas is { IsDestroyed: false }) Destroy(_ShopIconCanvas);
        (_shopHits, _ShopIconCanvas) = (null, null);
        if (_GoldNotes is { } counter)
        {
            counter.Interactable = false;
            _CoinCanvas = counter.SceneObject.GetOrAddComponent<Canvas>();
            (_CoinCanvas.OverrideSorting, _CoinCanvas.SortingOrder) = (true, LiftedOrder);
            // Lifted to be seen, not to be tapped: the tap that ends the onboarding passes to the dimming, so it
            // does not press the counter that comes back to life at that moment.
            _coinPassThrough = counter.SceneObject.AddComponent<CanvasGroup>();
            _coinPassThrough.BlocksRaycasts = false;
        }
        _step = Tween.DelayedCall(StepDelay, ShowCounter, ignoreTimeScale: true).SetLink(this);
    }

    private void ShowCounter()
    {
        index = 1;
        arrowTween?.Kill();
        if (_Pello is not null) _Pello.Transform.LocalScale = Vector2.One;
        if (_Arrow is { } arrow && _GoldNotes is { } counter && _Tutorial is { } root)
        {
            float turn = arrow.Transform.Rotation;
            PlaceOn(arrow, counter.SceneObject);
            arrow.Transform.Rotation = turn;
            arrow.SceneObject.SetActive(true);
            arrow.SceneObject.SetParent(root.SceneObject, true);
            if (_Pello is not null)
            {
                _Pello.SceneObject.SetParent(root.SceneObject, true);
                // The counter sits on the top edge: the little Pello stands below the arrow, in sight, and past its
                // middle on the tail's side, so it keeps clear of the try-on caption over the character.
                Vector2 beside = _Pello.Transform.Position2D - arrow.Transform.Position2D;
                float width = _Pello.Rect.Width * MathF.Abs(_Pello.Transform.LossyScale.X);
                _Pello.Transform.Position2D = arrow.Transform.Position2D + new Vector2(width * FigureShift, -beside.Y);
            }
        }
        Bob(BobDistance);
        _Text?.SetLocalizedText("gold_note_tutorial_2");
        tap = Tween.DelayedCall(TapHintDelay, () => _Tap?.SetActive(true), ignoreTimeScale: true).SetLink(this);
        CloverTutorial.LogAnalytic("currency");
    }

    protected override void Update()
    {
        if (index == 1 && Engine.Input.PointerPressed) Finish();
    }

    private void Finish()
    {
        _Tap?.SetActive(false);
        tap?.Kill();
        tap = null;
        index = 2;
        CloverTutorial.LogAnalytic("tutorial_finished");
        arrowTween?.Kill();
        if (_CoinCanvas is { IsDestroyed: false }) Destroy(_CoinCanvas);
        if (_coinPassThrough is { IsDestroyed: false }) Destroy(_coinPassThrough);
        (_CoinCanvas, _coinPassThrough) = (null, null);
        if (App.m_PlayerProfile is { } profile) profile._GoldNoteTut = true;
        AttributionEventTracker.TrackTutorialCompletion(true, "gold_note_tutorial", "closet");
        if (_GoldNotes is { } counter) counter.Interactable = true;
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        tap?.Kill();
        arrowTween?.Kill();
        _step?.Kill();
        if (index == 2) return;
        // Gone before the end (the hub went away): nothing stays lifted or switched off.
        _Shop?.OnClick.RemoveListener(ShopPressed);
        if (_shopHits is { IsDestroyed: false }) Destroy(_shopHits);
        if (_ShopIconCanvas is { IsDestroyed: false }) Destroy(_ShopIconCanvas);
        if (_CoinCanvas is { IsDestroyed: false }) Destroy(_CoinCanvas);
        if (_coinPassThrough is { IsDestroyed: false }) Destroy(_coinPassThrough);
        if (_GoldNotes is { IsDestroyed: false } counter) counter.Interactable = true;
    }

    private static void PlaceOn(RectTransform arrow, SceneObject target)
    {
        arrow.SceneObject.SetParent(target, false);
        arrow.AnchoredPosition = ArrowOffset;
    }

    private void Bob(float by)
    {
        if (_Arrow is not { } arrow) return;
        arrowTween?.Kill();
        arrowTween = arrow.TweenAnchorPosX(arrow.AnchoredPosition.X + by, BobSeconds).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true).SetLink(this);
    }
}
