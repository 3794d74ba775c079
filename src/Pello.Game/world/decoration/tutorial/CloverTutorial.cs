using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The decoration shop's first-visit tutorial: it points at the clover counter, then at the first set, lets the
/// player open that set, previews a decoration there and ends with a tap. Ending it sets the profile's
/// <c>_CloverTutorial2</c>, after which the panel never shows this holder again.
/// </summary>
/// <remarks>Main thread; on the tutorial holder inside the shop panel, which it destroys when it ends or cannot load.</remarks>
public class CloverTutorial : Component
{
    public const int CounterOrder = 100, SetOrder = 2001;
    public const string SetLayer = "Foreground";
    public const float FirstStepDelay = 0.05f, TapHintDelay = 4f, PreviewDelay = 1f, BobSeconds = 0.5f;
    public static readonly Vector2 CounterArrow = new(215, 0), CounterPicture = new(-200, 300);
    public static readonly Vector2 SetArrow = new(185, 0), SetPicture = new(-450, 50);

    public Button? decorationPlus;
    public RectTransform? _CloverCurrency;
    public RectTransform? _DecorationSet;
    public AssetReference _TutorialPart = new(CloverTutorialTemplate.Key);
    public CloverTutorialAssets? assets;
    public RectTransform? _Pello;
    public Canvas? _CloverGroup;
    public Canvas? _OutfitCanvas;
    public ScrollRect? _Scroll;
    public int index;
    public Tween? arrowTween, tap;
    public Action action2 = () => { }, action3 = () => { };

    private SceneObject? _part;
    private GraphicRaycaster? _setHits;
    private Button? _setButton;
    private bool _done;

    protected override void Awake() => LoadAsync().Forget(this);

    /// <summary>"progress_shop_onboarding" with the step reached.</summary>
    public static void LogAnalytic(string step) =>
        Analytics.LogEventWithParams("progress_shop_onboarding", new Dictionary<string, object?> { ["step"] = step });

    private async Task LoadAsync()
    {
        decorationPlus?.SceneObject.SetActive(false);
        _part = await _TutorialPart.InstantiateAsync(SceneObject);
        if (IsDestroyed) return;
        if (_part?.GetComponent<CloverTutorialAssets>() is not { } loaded)
        {
            // Nothing is marked done: the next visit to the shop tries again.
            PPLogger.Error($"[CloverTutorial] Failed to load the clover tutorial \"{_TutorialPart.RuntimeKey}\"");
            if (_part is not null) _TutorialPart.ReleaseInstance(_part);
            Restore();
            SceneObject.Destroy();
            return;
        }
        assets = loaded;
        await StartTutorial();
    }

    /// <summary>Keeps the map still, readies the arrow and shows the first step a moment later.</summary>
    public async Task StartTutorial()
    {
        if (Drovi.Touch.DroviDragCamera.Instance is { } camera) camera.Enabled = false;
        await NextFrame();
        if (assets?._Arrow is { } arrow)
        {
            _Pello = arrow.SceneObject.Children.FirstOrDefault()?.GetComponent<RectTransform>();
            // Half a turn: the arrow points back at what it shows, and the places beside it turn with it; Pello stays upright.
            arrow.Transform.LocalRotation = 180f;
            if (_Pello is not null)
            {
                _Pello.Transform.Rotation = 0f;
                _Pello.SceneObject.SetParent(arrow.SceneObject, true);
            }
            arrow.SceneObject.SetActive(false);
        }
        if (_CloverCurrency is not null) _CloverGroup = _CloverCurrency.SceneObject.GetOrAddComponent<Canvas>();
        await DelayRealtime(FirstStepDelay);
        arrowTween?.Kill();
        _Pello?.SceneObject.SetActive(false);
        assets?._Arrow?.SceneObject.SetActive(false);
        ShowCounter();
    }

    // Step 1: the clover counter above the dimming, the arrow beside it.
    private void ShowCounter()
    {
        if (_CloverGroup is not null)
        {
            _CloverGroup.OverrideSorting = true;
            _CloverGroup.SortingOrder = CounterOrder;
        }
        // Its own press would open more clovers: while it shows, a press there only moves the tutorial on.
        if (_CloverCurrency?.GetComponent<Button>() is { } counterButton) counterButton.Interactable = false;
        index = 1;
        arrowTween?.Kill();
        if (_CloverCurrency is not null) PointAt(_CloverCurrency, CounterArrow, CounterPicture, 5f);
        assets?._Text?.SetLocalizedText("clover_tutorial_2");
        tap = Tween.DelayedCall(TapHintDelay, () => assets?._Tap?.SetActive(true), ignoreTimeScale: true).SetLink(this);
        LogAnalytic("currency");
    }

    protected override void Update()
    {
        if (!Engine.Input.PointerPressed) return;
        if (index == 1) ShowFirstSet();
        else if (index == 3) action3();
    }

    // Step 2: the first set above the dimming; a tap on it opens it, and the preview follows.
    private void ShowFirstSet()
    {
        index = 2;
        tap?.Kill();
        tap = null;
        assets?._Tap?.SetActive(false);
        RectTransform? target = _DecorationSet?.SceneObject.Children.FirstOrDefault(c => c.ActiveSelf)?.GetComponent<RectTransform>();
        if (target is null)
        {
            // No set to open: nothing could move the tutorial on, so it ends as a failed load does.
            PPLogger.Error("[CloverTutorial] The shop lists no set to open");
            Restore();
            SceneObject.Destroy();
            return;
        }
        if (assets?._Arrow is not null)
        {
            arrowTween?.Kill();
            PointAt(target, SetArrow, SetPicture, -5f);
        }
        assets?._Text?.SetLocalizedText("clover_tutorial_3");
        _Scroll = Shop?._ItemScroll;
        if (_Scroll is not null) _Scroll.Enabled = false;
        LogAnalytic("select_supplies");

        _OutfitCanvas = target.SceneObject.GetOrAddComponent<Canvas>();
        _setHits = target.SceneObject.GetOrAddComponent<GraphicRaycaster>();
        _OutfitCanvas.OverrideSorting = true;
        _OutfitCanvas.SortingLayer = SetLayer;
        _OutfitCanvas.SortingOrder = SetOrder;
        _setButton = target.GetComponentInChildren<Button>();
        action2 = () =>
        {
            _setButton?.OnClick.RemoveListener(action2);
            if (_setHits is { IsDestroyed: false }) Destroy(_setHits);
            if (_OutfitCanvas is { IsDestroyed: false }) Destroy(_OutfitCanvas);
            _setHits = null;
            _OutfitCanvas = null;
            if (_Pello is not null && assets?._Arrow is { } arrow) _Pello.SceneObject.SetParent(arrow.SceneObject, true);
            assets?._Arrow?.SceneObject.SetActive(false);
            PreviewLater().Forget(this);
        };
        _setButton?.OnClick.AddListener(action2);
    }

    private async Task PreviewLater()
    {
        await DelayRealtime(PreviewDelay);
        ShowPreview();
    }

    // Step 3: Pello in the middle, a decoration of the opened set on show; the next press ends the tutorial.
    private void ShowPreview()
    {
        index = 3;
        if (_Pello is not null && assets?._Tutorial is { } root) _Pello.SceneObject.SetParent(root.SceneObject, true);
        if (assets?._Arrow is { } arrow)
        {
            arrowTween?.Kill();
            arrow.SceneObject.SetActive(false);
        }
        if (_Pello is not null)
        {
            _Pello.AnchoredPosition = Vector2.Zero;
            _Pello.SceneObject.SetActive(true);
        }
        assets?._Tap?.SetActive(true);
        assets?._Text?.SetLocalizedText("clover_tutorial_4");
        Shop?.DoTutorialAction();
        if (_CloverGroup is { IsDestroyed: false }) Destroy(_CloverGroup);
        _CloverGroup = null;
        action3 = Finish;
    }

    private void Finish()
    {
        action3 = () => { };
        arrowTween?.Kill();
        _done = true;
        if (App.m_PlayerProfile is { } profile) profile._CloverTutorial2 = true;
        // Saved here only: the flag reaches the cloud with the next regular save.
        App.inst?.SaveAllData(true, false);
        LogAnalytic("tutorial_finished");
        Restore();
        if (_part is not null) _TutorialPart.ReleaseInstance(_part);
        _TutorialPart.ReleaseAsset();
        AttributionEventTracker.TrackTutorialCompletion(true, "clover_tutorial", "decoration");
        SceneObject.Destroy();
    }

    // The map moves again, the shop scrolls again and the plus button is back.
    private void Restore()
    {
        if (Drovi.Touch.DroviDragCamera.Instance is { } camera) camera.Enabled = true;
        if (_Scroll is { IsDestroyed: false }) _Scroll.Enabled = true;
        if (decorationPlus is { IsDestroyed: false } plus) plus.SceneObject.SetActive(true);
        if (_CloverCurrency?.GetComponent<Button>() is { } counterButton) counterButton.Interactable = true;
    }

    protected override void OnDestroy()
    {
        tap?.Kill();
        arrowTween?.Kill();
        if (_done) return;
        // Gone mid-way (the hub went away): leave nothing switched off or lifted behind.
        _setButton?.OnClick.RemoveListener(action2);
        if (_setHits is { IsDestroyed: false }) Destroy(_setHits);
        if (_OutfitCanvas is { IsDestroyed: false }) Destroy(_OutfitCanvas);
        if (_CloverGroup is { IsDestroyed: false }) Destroy(_CloverGroup);
        Restore();
        if (_part is not null) _TutorialPart.ReleaseInstance(_part);
    }

    // The arrow beside the target and Pello beside the arrow, then both under the tutorial's root where they were.
    private void PointAt(RectTransform target, Vector2 arrowAt, Vector2 pelloAt, float bob)
    {
        if (assets?._Arrow is not { } arrow) return;
        arrow.SceneObject.SetParent(target.SceneObject, false);
        arrow.AnchoredPosition = arrowAt;
        arrow.SceneObject.SetActive(true);
        if (_Pello is not null)
        {
            _Pello.SceneObject.SetParent(arrow.SceneObject, true);
            _Pello.AnchoredPosition = pelloAt;
        }
        if (assets._Tutorial is { } root)
        {
            arrow.SceneObject.SetParent(root.SceneObject, true);
            _Pello?.SceneObject.SetParent(root.SceneObject, true);
        }
        _Pello?.SceneObject.SetActive(true);
        arrowTween = arrow.TweenAnchorPosX(arrow.AnchoredPosition.X + bob, BobSeconds).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true).SetLink(this);
    }

    private SetupDecoration? Shop => GetComponentInParent<DecorationShopAnimation>(true)?._Shop
        ?? Engine.FindObjectByType<SetupDecoration>(includeInactive: true);
}
