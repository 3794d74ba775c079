using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The lucky box's progress widget: a slider of the wins toward the next gachapon opening, the games still to go, and
/// once the box is full its open button. A screen that offers a full box (the level-complete screen) sets
/// <see cref="callback"/>; it runs once when the box is opened here.
/// </summary>
/// <remarks>Main thread; the box is the current profile's.</remarks>
public class LuckyBoxGiftUI : Component
{
    public const float FillSeconds = 0.75f;
    public const float FlashSeconds = 0.25f;
    public const float PlayDelay = 0.755f;

    public Text? _NumberText, _NextGiftText;
    public Slider? _Slider;
    public SceneObject? _GiftReady, _Play, _ButtonToReplace;
    public Image? _FillEffect;
    public bool _HideGiftIfAvailable = true;
    public bool _Animate;
    public float _Delay;
    public bool _ShowGiftButtonAutomatically = true;

    /// <summary>Set by a screen while it offers a full box; run and cleared when the box is opened here.</summary>
    public static Action? callback;

    internal static void ResetForTests() => callback = null;

    protected override void Awake()
    {
        _GiftReady?.GetComponent<Button>()?.OnClick.AddListener(OpenGift);
        _Play?.GetComponent<Button>()?.OnClick.AddListener(Play);
    }

    protected override void OnEnable()
    {
        Structs.LuckyBox box = Box();
        int cadence = HubRegistry.GetLuckyBoxCadence();
        Widget()?.SetActive(true);
        if (_Slider is { } slider) slider.Value = LuckyBoxRules.SliderStart(box);
        if (!_Animate && _NumberText is not null) _NumberText.Value = Count(box, cadence);
        bool full = LuckyBoxRules.IsFull(box);
        if (_Slider is { } bar)
        {
            if (_Animate) Fill(bar, box, full);
            else bar.Value = LuckyBoxRules.SliderEnd(box);
        }
        if (!full)
        {
            _GiftReady?.SetActive(false);
            Group()?.SetActive(true);
            _NextGiftText?.SceneObject.SetActive(true);
            (string key, int toGo) = LuckyBoxRules.NextGift(box);
            _NextGiftText?.SetLocalizedText(key, toGo.ToString(CultureInfo.CurrentCulture));
        }
        else
        {
            if (!_Animate) _GiftReady?.SetActive(true);
            if (_HideGiftIfAvailable)
            {
                Group()?.SetActive(false);
                _NextGiftText?.SceneObject.SetActive(false);
            }
            else _NextGiftText?.SetLocalizedText("gacha_its_ready");
        }
        UpdateReplacement();
    }

    private void Fill(Slider bar, Structs.LuckyBox box, bool full)
    {
        bar.TweenValue(LuckyBoxRules.SliderEnd(box), FillSeconds).SetDelay(_Delay).SetEase(Ease.OutQuad).SetLink(this)
            .OnStart(() =>
            {
                if (_FillEffect is not { } flash) return;
                flash.SceneObject.SetActive(true);
                flash.TweenFade(1f, FlashSeconds).SetLink(this);
            })
            .OnComplete(() =>
            {
                _FillEffect?.TweenFade(0f, FlashSeconds).SetLink(this);
                if (_GiftReady is not null && full && _ShowGiftButtonAutomatically)
                {
                    _GiftReady.SetActive(true);
                    UpdateReplacement();
                }
            });
    }

    /// <summary>
    /// The open button: the offering screen hears of it first, then the box empties and the machine opens. A box that
    /// is not full (a second press before the button hid) opens nothing.
    /// </summary>
    public void OpenGift()
    {
        if (!LuckyBoxRules.IsFull(Box()))
        {
            _GiftReady?.SetActive(false);
            return;
        }
        Action? offered = callback;
        callback = null;
        offered?.Invoke();
        ReferenceHolder.Instance?._SongSelectAnimation?.SceneObject.SetActive(false);
        if (App.m_PlayerProfile is { } profile)
        {
            profile._LuckyBox.Count = 0;
            profile._LuckyBox.IncreaseOpened(1);
        }
        GachaponGameManager.OpenMachine();
        _GiftReady?.SetActive(false);
        UpdateReplacement();
    }

    /// <summary>The play button: back to the map, then on to the game selector once the map is there.</summary>
    public void Play()
    {
        Widget()?.SetActive(false);
        UIController.LoadMap(null);
        void Open() => MapController.Instance?.GotoGameSection(true);
        // The wait belongs to the cover that brings the map back: this screen may be gone by then, the run may not.
        if (TransitionController.Instance is not { } transition) Open();
        else if (transition.LoadedScene() != Config.Scenes.mapScene) Tween.DelayedCall(PlayDelay, Open, ignoreTimeScale: true).SetLink(transition);
        else Open();
    }

    private void UpdateReplacement() => _ButtonToReplace?.SetActive(_GiftReady is not { ActiveInHierarchy: true });

    private SceneObject? Group() => _Slider?.SceneObject.Parent;

    private SceneObject? Widget() => Group()?.Parent;

    private static Structs.LuckyBox Box() => App.m_PlayerProfile?._LuckyBox ?? new Structs.LuckyBox();

    private static string Count(Structs.LuckyBox box, int cadence) =>
        box.Count.ToString(CultureInfo.CurrentCulture) + "/" + cadence.ToString(CultureInfo.CurrentCulture);
}
