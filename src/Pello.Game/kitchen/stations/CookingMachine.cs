/*
 * Runs an oven as a small state machine driven by taps and tween timers. ChangeState stores the
 * state and runs its entry step: Bake makes the item and starts the cooking timer, Done arms the
 * waits that lead to the burn, and Burned spoils the item. Idle stands for both an empty oven and
 * an opened one that still holds its item; currentWaffle tells them apart. The oven lets go of the
 * item when its drag starts or when ThrowBurned hands it to the bin.
 */
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// An oven (taiyaki or waffle): a tap bakes one; when it is done a tap opens the door and the baked item can be sent to
/// the customer who wants it. Left in, it starts to burn after 2 s and is burned once the burn time has run; a burned
/// item can only be thrown into the bin, by tapping the oven.
/// </summary>
/// <remarks>Main thread.</remarks>
public class CookingMachine : Component
{
    public enum MachineState
    {
        Idle = 0,
        Cooking = 1,
        Done = 2,
        /// <summary>
        /// Held just for a moment: Burned goes straight back to Idle through EnterIdle. While the
        /// burn timer is still running the state is Done, so a tap can save the item.
        /// </summary>
        Burning = 3,
    }

    /// <summary>
    /// Counted from the end of baking, at normal time scale and the default burn time of 10 s: the
    /// burn timer starts at 2 s, the fire shows at 2 + 2.5 = 4.5 s and the item is burned at 12 s.
    /// </summary>
    public const float DoneWait = 2f;
    public const float FireWait = 2.5f;
    public const float BurnedThrowSpeed = 1200f;

    public UpgradeDataCookingMachine? _Data;
    /// <summary>
    /// Active means the oven is shut: Bake shows it, EnterIdle hides it, and Update makes the
    /// oven's own image transparent while it is active.
    /// </summary>
    public SceneObject? doorObj;
    public SceneObject? fireImage;
    public SceneObject? _BurningParticles;
    public SceneObject? _BigSmoke;
    public SceneObject? _Check;
    public SceneObject? timerRoot;
    public Image? timerFill;
    public SceneObject? timerComplete;
    public string? cookingSprite;
    public string? burningSprite;
    public Func<SceneObject, Waffle>? waffleTemplate;
    public SceneObject? waffleParent;
    public BinDroppable? bin;

    public MachineState currentState;
    public float cookingTime = 5f;
    public float safeTime = 2f;
    public float burningTime = 10f;
    public Waffle? currentWaffle;
    public Image? waffleImage;
    public UIDragger? waffleDragger;
    public Tween? doneTween;
    public Tween? fireTween;

    private Tween? fillTween;
    private Image? image;

    public MachineState GetCurrentState() => currentState;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        ChangeState(MachineState.Idle);
        ReadTimes();
    }

    private void ReadTimes()
    {
        if (_Data is null) return;
        int level = CookingController.GetContainerUpgrade(_Data.type);
        cookingTime = _Data.At(_Data.CookingTime, level, "cooking time", cookingTime);
        safeTime = _Data.At(_Data.SafeTime, level, "safe time", safeTime);
        burningTime = _Data.At(_Data.BurnTime, level, "burn time", burningTime);
    }

    public void OnMachineTapped()
    {
        if (!StationRules.InGame) return;
        switch (currentState)
        {
            // A destroyed item counts as none, so the oven is free again. The times are read anew
            // for each bake, so an upgrade made since the last one takes effect. Cooking has no
            // case here: a tap while baking does nothing.
            case MachineState.Idle when currentWaffle is not { IsDestroyed: false }:
                ReadTimes();
                ChangeState(MachineState.Cooking);
                break;
            case MachineState.Idle:
                ThrowBurned();
                break;
            case MachineState.Done:
                OpenMachine();
                break;
        }
    }

    // A tap on the opened oven: a burned item goes to the bin, unless the bin is full; a good one leaves by its own tap.
    private void ThrowBurned()
    {
        if (bin is null || currentWaffle is null) return;
        if (bin.trashItems >= bin.capacity)
        {
            bin.ShakeFull();
            return;
        }
        if (currentWaffle.CurrentState != Waffle.WaffleState.Burned) return;
        var rect = currentWaffle.GetComponent<RectTransform>()!;
        rect.AddSortingTop(UIDragger.FlightSorting);
        bin.DoTrash(_Data?.type ?? ContainerType.Waffle, rect, BurnedThrowSpeed);
        // Letting go here frees the oven at once; the bin now owns the flying item and destroys it
        // on landing.
        currentWaffle = null;
    }

    private void ChangeState(MachineState state)
    {
        // Stored before the entry step runs, because Done may call OnMachineTapped at once, and
        // that must already see Done to open the oven.
        currentState = state;
        switch (state)
        {
            case MachineState.Idle:
                EnterIdle();
                break;
            case MachineState.Cooking:
                Bake();
                break;
            case MachineState.Done:
                Done();
                break;
            case MachineState.Burning:
                Burned();
                break;
        }
    }

    private void EnterIdle()
    {
        currentState = MachineState.Idle;
        doorObj?.SetActive(false);
        fireImage?.SetActive(false);
        fillTween?.Kill();
        timerRoot?.SetActive(false);
        _Check?.SetActive(false);
    }

    private void Bake()
    {
        doorObj?.SetActive(true);
        _BigSmoke?.SetActive(false);
        currentWaffle?.SceneObject.Destroy();
        currentWaffle = null;
        if (waffleTemplate is not null && waffleParent is not null)
        {
            currentWaffle = waffleTemplate(waffleParent);
            currentWaffle.SetState(Waffle.WaffleState.Cooked);
            waffleDragger = currentWaffle.GetComponent<UIDragger>();
            if (waffleDragger is not null)
            {
                waffleDragger.OnStartDragAnimation += HandleWaffleDragStart;
                // The item cannot be dragged out of a shut oven; OpenMachine enables this again.
                waffleDragger.Enabled = false;
            }
            waffleImage = currentWaffle.GetComponent<Image>();
            if (waffleImage is not null)
            {
                // Starts transparent and fades in over the cooking time, so the item is fully
                // visible just as the timer ends.
                waffleImage.Color = waffleImage.Color with { A = 0 };
                waffleImage.TweenFade(1f, cookingTime).SetEase(Ease.Linear).SetLink(waffleImage);
            }
        }
        _Check?.SetActive(false);
        StartTimer(cookingSprite, cookingTime, () => ChangeState(MachineState.Done));
    }

    private void StartTimer(string? sprite, float seconds, Action done)
    {
        fillTween?.Kill();
        if (timerFill is not null)
        {
            timerFill.Sprite = sprite;
            timerFill.FillAmount = 0f;
        }
        timerRoot?.SetActive(true);
        // Without a fill picture a plain delay takes over, so the oven still moves on to its next
        // state. Cooking and burning share fillTween, so one replaces the other.
        fillTween = timerFill is null
            ? Tween.DelayedCall(seconds, done).SetLink(this)
            : timerFill.TweenFillAmount(1f, seconds).SetEase(Ease.Linear).SetLink(this).OnComplete(done);
    }

    private void Done()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.BigDing);
        _BurningParticles?.SetActive(false);
        _Check?.SetActive(true);
        timerComplete?.SetActive(true);
        fillTween?.Kill();
        timerRoot?.SetActive(false);
        if (StationRules.IngredientHelper)
        {
            // With the helper the oven opens as if tapped, and the return keeps the burn from
            // being armed.
            OnMachineTapped();
            return;
        }
        // The waits before the burn run in real time; the burn's fill follows game time.
        doneTween = Tween.DelayedCall(DoneWait, () =>
        {
            doorObj?.SetActive(true);
            StartTimer(burningSprite, burningTime, () =>
            {
                timerRoot?.SetActive(false);
                ChangeState(MachineState.Burning);
            });
            fireTween = Tween.DelayedCall(FireWait, () =>
            {
                fireImage?.SetActive(true);
                _BurningParticles?.SetActive(true);
            }, ignoreTimeScale: true).SetLink(this);
        }, ignoreTimeScale: true).SetLink(this);
    }

    private void Burned()
    {
        // Resets the state to Idle but keeps currentWaffle, so the next tap reaches ThrowBurned
        // instead of baking. The dragger is removed below, so a burned item cannot be sent.
        EnterIdle();
        _BigSmoke?.SetActive(true);
        doorObj?.SetActive(false);
        fireImage?.SetActive(false);
        _BurningParticles?.SetActive(false);
        if (currentWaffle is { IsDestroyed: false } waffle)
        {
            waffle.SetState(Waffle.WaffleState.Burned);
            waffleDragger?.DestroyComponent();
            waffleDragger = null;
        }
    }

    /// <summary>The door opens: the item can be sent (also during the burn phase, when it is still good).</summary>
    public void OpenMachine()
    {
        _BurningParticles?.SetActive(false);
        _BigSmoke?.SetActive(false);
        // The whole chain has to stop: a live doneTween would start the burn timer on an opened
        // oven, the fill tween, killed in EnterIdle, would burn the item, and fireTween would
        // light the fire.
        doneTween?.Kill();
        doneTween = null;
        EnterIdle();
        fireTween?.Kill();
        fireTween = null;
        if (waffleDragger is not null) waffleDragger.Enabled = true;
    }

    /// <summary>The baked item is on its way out.</summary>
    public void HandleWaffleDragStart()
    {
        EnterIdle();
        // With the reference gone, Idle means empty and the next tap bakes a new item.
        currentWaffle = null;
    }

    protected override void Update()
    {
        if (image is not null) image.Color = doorObj is { ActiveSelf: true } ? Color.White.WithAlpha(0f) : Color.White;
    }
}

/// <summary>A baked taiyaki or waffle in its oven; its pictures follow the oven's level.</summary>
public class Waffle : Component
{
    public enum WaffleState
    {
        Cooked = 0,
        Burned = 1,
    }

    public ContainerType _Type = ContainerType.Waffle;
    public List<string> cookedState = new();
    public List<string> burnedState = new();
    public WaffleState CurrentState;

    public void SetState(WaffleState state)
    {
        // Stored before the picture is looked up, so ThrowBurned can go by it even when there is
        // no sprite or image.
        CurrentState = state;
        List<string> sprites = state == WaffleState.Burned ? burnedState : cookedState;
        if (sprites.Count == 0 || GetComponent<Image>() is not { } image) return;
        // The level is clamped to the list: with three sprites, level 5 shows index 2.
        image.Sprite = sprites[Math.Clamp(CookingController.GetContainerUpgrade(_Type), 0, sprites.Count - 1)];
    }
}
