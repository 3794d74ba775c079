using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The level-complete screen's eight-slot prize wheel. Each time it shows it places prize set 1 and spins by itself
/// after 1 s; a spin pays through the model and flies the coins to the counter. When the lucky box is not yet full
/// the first spin swaps it to the bonus set for the screen's bonus spin. A running wheel bonus doubles every prize
/// and shows its time left.
/// </summary>
/// <remarks>Main thread. The rules are <see cref="LevelCompleteWheelModel"/>'s.</remarks>
public class LevelCompleteWheel : Component
{
    public const float SpinTime = 2f;
    public const float AutoSpinDelay = 1f;

    public SceneObject?[] _BonusObjs = [];
    public Text? _BonusTime;
    public RectTransform? toSpin;
    public RectTransform?[] _Sections = [];
    public Image?[] _Icons = [];
    public Text?[] _IconsText = [];
    public Func<RectTransform, SceneObject>? _Triangle;
    public UIAttractor? _Coin, _Clover, _Pencil, _Paintbrush, _Ticket;

    /// <summary>The randomness of the prize choice and the slot order; tests seed it.</summary>
    public GameRandom random = GameRandom.Shared;

    public SceneObject? triangle;
    private LevelCompleteWheelModel? _model;
    // The counter of the prize in flight, held from the payment until the coins have started to count.
    private UIAttractor? held;

    public LevelCompleteWheelModel Model => _model ??= new LevelCompleteWheelModel(random);

    /// <summary>True while a spin turns.</summary>
    public bool IsSpinning { get; private set; }

    protected override void OnEnable()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        Model.Enable(profile, GameClock.Now);
        foreach (SceneObject? o in _BonusObjs) o?.SetActive(Model.WheelBonus);
        FillSlots();
        Tween.DelayedCall(AutoSpinDelay, () => Spin(false, null)).SetLink(this);
    }

    protected override void Update()
    {
        if (Model.WheelBonus && _BonusTime is not null)
            _BonusTime.Value = LevelCompleteWheelModel.BonusCountdown(App.m_PlayerProfile?._WheelBonusTimer, GameClock.Now,
                k => LocalizationManager.Instance.GetLocalizedValue(k));
    }

    // The labels and icons turn with their slots; wherever the disc stands, those on its lower half turn over.
    protected override void LateUpdate()
    {
        for (int slot = 0; slot < _Sections.Length; slot++)
        {
            if (_Sections[slot] is not { } section) continue;
            float turn = WheelPrizeSets.UprightTurn(section.Transform.Rotation - Transform.Rotation);
            if (slot < _IconsText.Length && _IconsText[slot] is { } text) text.SceneObject.Transform.LocalRotation = turn;
            if (slot < _Icons.Length && _Icons[slot] is { } icon) icon.SceneObject.Transform.LocalRotation = turn;
        }
    }

    /// <summary>Spins to the chosen prize and pays it; onComplete runs after the payment.</summary>
    public void Spin(bool isBonus, Action? onComplete)
    {
        if (App.m_PlayerProfile is not { } profile || toSpin is null || IsSpinning) return;
        IsSpinning = true;
        Enums.Currency currency = Model.Prizes[Model.WinIndex].Currency;
        int before = EconomyFunctionsLocal.GetCurrency(currency);
        // The prize is paid now, but its counter waits for the coins that fly when the wheel stops.
        held = Target(currency);
        held?.Hold();
        WheelSpin spin = Model.Spin(profile, isBonus);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.WheelSpin);
        toSpin.Transform.TweenLocalRotate(spin.FinalRotation, SpinTime, RotateMode.FastBeyond360).SetEase(Ease.InOutQuint).SetLink(this).OnComplete(() =>
        {
            IsSpinning = false;
            Landed(spin, before);
            if (spin.SwapToBonusSet) UpdateWheel(true);
            onComplete?.Invoke();
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.WheelWin);
        });
    }

    /// <summary>Swaps to the bonus set: the wheel shrinks away, takes the new prizes and comes back.</summary>
    public void UpdateWheel(bool delay)
    {
        Sequence swap = Tween.Sequence().SetLink(this);
        if (delay) swap.AppendInterval(1.5f);
        swap.Append(Transform.TweenScale(0f, 0.5f));
        swap.AppendCallback(() =>
        {
            if (triangle is { IsDestroyed: false }) triangle.Destroy();
            triangle = null;
            if (App.m_PlayerProfile is { } profile) Model.AssignBonusSet(profile);
            FillSlots();
        });
        swap.Append(Transform.TweenScale(0.8f, 0.5f));
    }

    private void FillSlots()
    {
        for (int slot = 0; slot < _Icons.Length && slot < Model.PrizeOfSlot.Length; slot++)
        {
            if (_Icons[slot] is { } icon) icon.Sprite = CurrencyIcons.For(Model.Prizes[Model.PrizeOfSlot[slot]].Currency);
            if (slot < _IconsText.Length && _IconsText[slot] is { } text) text.Value = Model.SlotText(slot);
        }
    }

    private void Landed(WheelSpin spin, int before)
    {
        if (spin.Slot < _Sections.Length && _Sections[spin.Slot] is { } section && _Triangle is not null)
        {
            triangle = _Triangle(section);
            triangle.SetAsFirstSibling();
        }
        UIAttractor? target = Target(spin.Currency);
        target?.SceneObject.SetActive(true);
        if (target is not null && spin.Slot < _Icons.Length && _Icons[spin.Slot]?.SceneObject.GetComponent<RectTransform>() is { } from)
            WordConnect.CoinController1.Instance?.ShowAnimation(from, target, before, before + spin.Paid, spin.Coins, 80f, 4999);
        ReleaseHeld();
    }

    private UIAttractor? Target(Enums.Currency currency) => currency switch
    {
        Enums.Currency.CLOVER => _Clover,
        Enums.Currency.PENCIL => _Pencil,
        Enums.Currency.PAINTBRUSH => _Paintbrush,
        Enums.Currency.TICKETS => _Ticket,
        _ => _Coin,
    } ?? _Coin;

    private void ReleaseHeld()
    {
        if (held is { IsDestroyed: false } counter) counter.Release();
        held = null;
    }

    protected override void OnDestroy() => ReleaseHeld();
}
