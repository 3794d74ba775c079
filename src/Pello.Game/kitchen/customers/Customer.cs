/*
 * Runs one customer's visit from order to exit. Start fixes the order, icons and faces,
 * EnableSpeechBubble opens the bubble and starts the patience countdown, and Update then drains
 * patience and moves the customer each frame. The visit ends through MakeCustomerHappy when the
 * last item lands or through GiveUp when patience is spent, and both paths ask the manager to walk
 * the customer out and drop it. Order items, itemsServedStatus and itemIcons are matched by index,
 * so their order must stay the same. Delayed work runs as async tasks that recheck shared state
 * when they wake.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// One customer at the counter: chooses its order when it starts, shows it in its bubble, runs its patience while it
/// waits, keeps track of what was served and tells the day when it is served or gives up. The manager places it and
/// walks it in and out.
/// </summary>
/// <remarks>Main thread; one per customer object, gone when it has walked off screen.</remarks>
public class Customer : Component
{
    public const float WalkSpeed = 420f;
    public const float CounterY = -35f;
    public const float BobHeight = 15f;
    public const float QuickHappyBonus = 3f;
    public const float MinLifeSaverBonus = 5f;
    /// <summary>
    /// A share of patience, not seconds: with patience 20 the sad face comes once timer falls below
    /// 5.
    /// </summary>
    public const float SadBelow = 0.25f;
    /// <summary>
    /// Timer units lost per second before the other factors: a patience of 20 lasts 20 / 0.8 = 25
    /// seconds, or about 29.4 with calming music (0.8 × 0.85 = 0.68 per second).
    /// </summary>
    public const float DrainRate = 0.8f;
    public const float CalmingMusicDrain = 0.85f;

    public CustomerType type;
    public float patience;
    public CustomerData? data;
    public float movementSpeed = 66f;
    public CustomerOrder? currentOrder;
    /// <summary>
    /// One flag per order item, set by MarkItemAsServed. It is separate from fulfilledItemsCount,
    /// which ShowCheckmark raises when the item lands in the bubble.
    /// </summary>
    public List<bool> itemsServedStatus = new();
    public int fulfilledItemsCount;
    /// <summary>
    /// Patience left, in the same units as patience. Bonuses can lift it above patience, so readers
    /// clamp the ratio.
    /// </summary>
    public float timer;
    public bool sadCustomer;
    public bool calmingMusicActive;

    public SceneObject? _ItemPositions;
    public SceneObject? speechBubble;
    public SceneObject? customerTimerParent;
    public Image? customerTimerFill;
    public Image? _FillBarImg;
    public string[] _FillSprites = [];
    public Image? _SpeechBubbleImg;
    public string[] _SpeechBubbleSprites = [];
    public Image? _Body;
    public Image? _Emotion;
    public SceneObject? _Alert;
    public SceneObject? _ImpatientAlert;
    public SceneObject? _ImpatientCustomerAlert;
    public SceneObject? _VIPAlert;
    public SceneObject? _HappyHearts;
    public SceneObject? _LifeSaverClock;
    public SceneObject? calmingMusicIcon;

    /// <summary>The order icons, one per order item, in order.</summary>
    public List<SceneObject> itemIcons = new();

    private bool counting;
    /// <summary>
    /// Limits the life saver to one rescue per countdown; StartCountdown clears it.
    /// </summary>
    private bool rescued;
    private bool gaveUp;
    private bool happy;
    /// <summary>
    /// Number of the latest face change. A delayed return to the normal face holds the number it
    /// was given and does nothing if a newer change has raised it.
    /// </summary>
    private int faceChange;
    private bool bobbing;
    private float bobPhase;
    private float baseY;
    private bool hidingBubble;
    private float walkTarget;
    private Action? onArrival;
    private bool walking;
    /// <summary>
    /// Height the customer is stepping to, or NaN when there is no step to make.
    /// </summary>
    private float stepTarget = float.NaN;

    public CustomerManager? Manager => CustomerManager.Instance;

    public RectTransform Rect => SceneObject.GetComponent<RectTransform>()!;

    /// <summary>True once the customer has given up: it takes nothing more.</summary>
    public bool GaveUp => gaveUp;

    /// <summary>True once every item has arrived.</summary>
    public bool IsHappy => happy;

    protected override void Start()
    {
        int day = LevelController.Day;
        // An order assigned before Start is kept. Otherwise the day's predefined order for this
        // customer number wins, and a generated one is the fallback.
        currentOrder ??= OrderDatabase.GetPredefinedOrder(day, Manager?.GetCustomerID() ?? 1) ?? CustomerOrder.GenerateRandomCustomerOrder(data);
        _ItemPositions?.SetActive(true);
        if (itemIcons.Count == 0 && _ItemPositions is not null) CustomerView.BuildOrderIcons(this, _ItemPositions, day);
        // The type's number is the index into the sprite list; a list too short for it leaves the
        // image as it was.
        if (_FillBarImg is not null && (int)type < _FillSprites.Length) _FillBarImg.Sprite = _FillSprites[(int)type];
        // Built after the order is settled so that there is exactly one flag per item.
        itemsServedStatus = [.. currentOrder.Items.Select(_ => false)];
        StartBob();
        if (_Body is not null && data is not null) _Body.Sprite = data.customerSprite;
        ShowEmotion(Emotion.Normal);
        _VIPAlert?.SetActive(type == CustomerType.Vip);
        _ImpatientCustomerAlert?.SetActive(type == CustomerType.Impatient);
        if (_SpeechBubbleImg is not null && (int)type < _SpeechBubbleSprites.Length) _SpeechBubbleImg.Sprite = _SpeechBubbleSprites[(int)type];
    }

    /// <summary>Arrival at the counter: the bubble opens and patience starts to run.</summary>
    public void EnableSpeechBubble()
    {
        // A customer who arrives after the level is completed opens no bubble and starts no
        // countdown.
        if (LevelController.Instance is { } level && level.GetCompletedLevel()) return;
        // Move looks at the bob before the step, so the bob has to end for the step to CounterY to
        // happen.
        bobbing = false;
        stepTarget = CounterY;
        // Read once on arrival: the countdown uses this stored flag and does not ask the power-up
        // manager again.
        calmingMusicActive = ActivePowerupsManager.IsPowerupActive(Enums.MainGames.VodadazOzada_Vire, Enums.KitchenCraftPowerupType.CalmingMusic);
        calmingMusicIcon?.SetActive(calmingMusicActive);
        if (speechBubble is not null)
        {
            speechBubble.SetActive(true);
            speechBubble.Transform.LocalScale = Vector2.One;
        }
        // Lets HideSpeechBubble work again, since it ignores calls while this is set.
        hidingBubble = false;
        StartCountdown(patience);
        CheckTutorialsLater().Forget(this);
    }

    private async Task CheckTutorialsLater()
    {
        await DelayRealtime(0.5f);
        if (currentOrder is not null) LevelController.Instance?.CheckTutorials(currentOrder);
    }

    public void StartCountdown(float duration)
    {
        if (customerTimerFill is not null) customerTimerFill.FillAmount = 1f;
        timer = duration;
        rescued = false;
        counting = true;
    }

    /// <summary>The remote drain factor; one that is not a positive number would stop every countdown, so it reads as 1.</summary>
    public static float TimerFactor
    {
        get
        {
            float f = Services.RemoteConfig.RemoteConfigValues.GlobalKitchenCraftTimerReduction;
            return float.IsFinite(f) && f > 0f ? f : 1f;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Countdown comes before Move, so a customer who gives up this frame already moves as one
        // who has.
        if (counting) Countdown(dt);
        Move(dt);
    }

    private void Countdown(float dt)
    {
        // Patience stands still for the whole of a tutorial, with the sad and life saver checks
        // skipped too.
        if (LevelController.Instance is { } level && level.InTutorial()) return;
        timer += dt * (calmingMusicActive ? CalmingMusicDrain : 1f) * -DrainRate * TimerFactor;
        float fill = patience > 0 ? timer / patience : 0f;
        if (customerTimerFill is not null) customerTimerFill.FillAmount = Math.Clamp(fill, 0f, 1f);
        // sadCustomer latches, so the alert and sad face are raised here once, even if a bonus
        // lifts the timer and it falls again.
        if (fill < SadBelow && !sadCustomer)
        {
            _Alert?.SetActive(true);
            sadCustomer = true;
            faceChange++;
            ShowEmotion(Emotion.Sad);
        }
        if (timer < 0f && !rescued && ActivePowerupsManager.IsPowerupActive(Enums.MainGames.VodadazOzada_Vire, Enums.KitchenCraftPowerupType.LifeSaver))
        {
            rescued = true;
            _LifeSaverClock?.SetActive(true);
            // A quarter of patience but at least 5: patience 30 gives 7.5, while patience 12 would
            // give 3 and so gets 5.
            timer += Math.Max(0.25f * patience, MinLifeSaverBonus);
        }
        // A rescue that brought the timer back above zero leaves here and the countdown goes on.
        if (timer > 0f) return;
        counting = false;
        GiveUp();
    }

    private void GiveUp()
    {
        // Set before the manager is called, so an item still in flight is thrown away by
        // ShowCheckmark. Raising faceChange next stops a pending return to the normal face.
        gaveUp = true;
        faceChange++;
        Manager?.RemoveCustomer(this);
        Manager?.MakeCustomerLeave(this);
        LevelController.Instance?.SetCustomersUnhappy();
    }

    public void MarkItemAsServed(int index)
    {
        if (index >= 0 && index < itemsServedStatus.Count) itemsServedStatus[index] = true;
    }

    public bool IsItemAlreadyServed(int index) => index >= 0 && index < itemsServedStatus.Count && itemsServedStatus[index];

    /// <summary>An item has flown into the bubble. One that reaches a customer who gave up is thrown away unscored.</summary>
    public void ShowCheckmark(SceneObject? food, SceneObject? icon)
    {
        if (gaveUp || happy)
        {
            food?.Destroy();
            return;
        }
        if (icon is not null)
        {
            icon.SetActive(false);
            // The mark goes beside the icon's parent, not inside it, so the icon needs a
            // grandparent; without one, or without a template, the icon is just hidden.
            if (Manager?.checkmarkInOrder is { } template && icon.GetComponent<RectTransform>() is { } iconRect && icon.Parent?.Parent is { } holder)
            {
                SceneObject mark = template();
                mark.SetParent(holder, false);
                if (mark.GetComponent<RectTransform>() is { } rt)
                {
                    var at = iconRect.SceneObject.Parent!.GetComponent<RectTransform>()!;
                    // Adds the icon's offset to its parent's, as the mark sits one level higher:
                    // parent at (40, 0) and icon at (0, 5) put the mark at (40, 5).
                    rt.AnchoredPosition = at.AnchoredPosition + iconRect.AnchoredPosition;
                }
                mark.SetActive(true);
            }
        }
        food?.Destroy();
        fulfilledItemsCount++;
        // With three items the first two arrivals give a quick smile and the third completes the
        // order.
        if (fulfilledItemsCount < (currentOrder?.Items.Count ?? 0)) QuickHappy();
        else MakeCustomerHappy();
    }

    public void QuickHappy()
    {
        ShowEmotion(Emotion.Happy);
        // Two items 0.6 seconds apart take numbers 1 and 2; the first task wakes, sees 2 and
        // leaves the smile, and the second ends it a second after its own item.
        BackToNormalLater(++faceChange).Forget(this);
        HapticController.Instance?.SoftImpact();
        timer += QuickHappyBonus;
    }

    private async Task BackToNormalLater(int change)
    {
        await DelayRealtime(1f);
        if (change == faceChange) ShowEmotion(Emotion.Normal);
    }

    public void MakeCustomerHappy()
    {
        // Set first so that later arrivals are discarded; counting is cleared below so a served
        // customer cannot run out of patience.
        happy = true;
        faceChange++;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HappyPop);
        _VIPAlert?.SetActive(false);
        _ImpatientAlert?.SetActive(false);
        _ImpatientCustomerAlert?.SetActive(false);
        _Alert?.SetActive(false);
        customerTimerParent?.SetActive(false);
        _HappyHearts?.SetActive(true);
        if (Manager is { } manager) manager.customersServed++;
        counting = false;
        ShowEmotion(Emotion.Happy);
        App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.BobaKitchenCustomersServed);
        LevelController.Instance?.OnCustomerServed(this);
        LeaveHappy().Forget(this);
    }

    private async Task LeaveHappy()
    {
        await DelayRealtime(0.1f);
        HideSpeechBubble(0f);
        // The shrink takes 0.25 seconds, so the bubble has normally closed before the customer
        // walks off.
        await DelayRealtime(0.35f);
        Manager?.MakeCustomerLeave(this);
        Manager?.RemoveCustomer(this);
    }

    public void HideSpeechBubble(float delay)
    {
        if (hidingBubble) return;
        hidingBubble = true;
        _VIPAlert?.SetActive(false);
        _Alert?.SetActive(false);
        // Hiding the bubble also ends the countdown, whoever asks for it.
        counting = false;
        ShrinkBubble(delay).Forget(this);
    }

    private async Task ShrinkBubble(float delay)
    {
        if (delay > 0f) await DelayRealtime(delay);
        for (float t = 0f; t < 0.25f && speechBubble is not null; t += Time.UnscaledDeltaTime)
        {
            // Fast at first, then slowing: halfway, at 0.125 seconds, the scale is already about
            // 0.29.
            float s = 1f - MathF.Sin(t / 0.25f * MathF.PI / 2f);
            speechBubble.Transform.LocalScale = new Vector2(s, s);
            await NextFrame();
        }
        if (speechBubble is null) return;
        // The loop stops short of an exact zero, so the end state is set here.
        speechBubble.Transform.LocalScale = Vector2.Zero;
        speechBubble.SetActive(false);
    }

    /// <summary>
    /// The scale test makes a shrinking bubble count as closed after about 0.03 seconds, well
    /// before it is deactivated.
    /// </summary>
    public bool IsSpeechBubbleActive() => speechBubble is { ActiveSelf: true } bubble && bubble.Transform.LocalScale.X > 0.82f;

    public float GetCustomerTime() => patience > 0 ? Math.Clamp(timer / patience, 0f, 1f) : 0f;

    public void ShowEmotion(Emotion face)
    {
        if (data is null || _Emotion is null) return;
        // Throws if the kind does not list the face; CustomerCatalogue rejects records that lack
        // one.
        EmotionData look = data.GetEmotion(face);
        _Emotion.Sprite = look.emotionSprite;
        if (_Emotion.SceneObject.GetComponent<RectTransform>() is { } rt)
        {
            rt.SizeDelta = look.emotionSize;
            rt.AnchoredPosition = look.emotionPos;
        }
        _ImpatientAlert?.SetActive(face == Emotion.Sad);
    }

    /// <summary>Index of the first unserved drink equal to the given one, or -1.</summary>
    public static int FindTeaOrderIndexInOrder(Customer customer, TeaOrder drink)
    {
        var items = customer.currentOrder?.Items ?? [];
        // Served items are skipped, so with two equal drinks the second is found once the first is
        // marked, and -1 comes back after both.
        for (int i = 0; i < items.Count; i++)
            if (items[i] is TeaOrder t && CustomerManager.AreTeaOrdersEqual(t, drink) && !customer.IsItemAlreadyServed(i)) return i;
        return -1;
    }

    public static int FindFirstUnservedMatchingItem(Customer customer, FoodItem food)
    {
        var items = customer.currentOrder?.Items ?? [];
        for (int i = 0; i < items.Count; i++)
            if (items[i] is FoodItem f && f == food && !customer.IsItemAlreadyServed(i)) return i;
        return -1;
    }

    public bool IsTeaOrderAlreadyServed(TeaOrder drink)
    {
        var items = currentOrder?.Items ?? [];
        for (int i = 0; i < items.Count; i++)
            if (items[i] is TeaOrder t && CustomerManager.AreTeaOrdersEqual(t, drink)) return IsItemAlreadyServed(i);
        return false;
    }

    public SceneObject? GetOrderItemRect(TeaOrder drink)
    {
        int i = FindTeaOrderIndexInOrder(this, drink);
        return i >= 0 && i < itemIcons.Count ? itemIcons[i] : null;
    }

    public SceneObject? GetOrderItemRect(ContainerType type)
    {
        var items = currentOrder?.Items ?? [];
        for (int i = 0; i < items.Count; i++)
            if (items[i] is FoodItem f && CookingSprites.MapFoodItemToContainerType(f) == type && !IsItemAlreadyServed(i)) return i < itemIcons.Count ? itemIcons[i] : null;
        return null;
    }

    public bool HasContainerTypeInOrder(ContainerType type) =>
        currentOrder?.Items.Any(i => i is FoodItem f && CookingSprites.MapFoodItemToContainerType(f) == type) ?? false;

    /// <summary>
    /// A null icon can also mean the item has no icon at its index, so the flags are checked as
    /// well. An order without this type gives true; HasContainerTypeInOrder tells the two apart.
    /// </summary>
    public bool HasAllInstancesBeenServed(ContainerType type) => GetOrderItemRect(type) is null
        && !(currentOrder?.Items.Select((item, i) => (item, i)).Any(p => p.item is FoodItem f && CookingSprites.MapFoodItemToContainerType(f) == type && !IsItemAlreadyServed(p.i)) ?? false);

    // --- Walking: the manager's walks in and out, the idle bob and the step up to the counter.

    internal void WalkTo(float x, Action? arrived)
    {
        // A new walk replaces the old target and its callback, which is then never called. Move
        // does the walking.
        walkTarget = x;
        onArrival = arrived;
        walking = true;
    }

    internal void StartBob()
    {
        // A second start would take the height in mid-bob as the new base and shift the customer
        // upwards.
        if (bobbing) return;
        bobbing = true;
        bobPhase = 0f;
        baseY = Rect.AnchoredPosition.Y;
        stepTarget = float.NaN;
    }

    internal void StopBob() => bobbing = false;

    private void Move(float dt)
    {
        RectTransform rt = Rect;
        Vector2 p = rt.AnchoredPosition;
        if (walking)
        {
            float step = WalkSpeed * dt;
            // Within one step of the target it snaps, so a long frame cannot overshoot: at 0.05
            // seconds a step is 21.
            if (MathF.Abs(walkTarget - p.X) <= step)
            {
                p.X = walkTarget;
                walking = false;
            }
            else p.X += MathF.Sign(walkTarget - p.X) * step;
        }
        if (bobbing)
        {
            // Up 15 and back at the bob's speed, for ever.
            float speed = gaveUp || happy ? 50f : movementSpeed;
            bobPhase = (bobPhase + speed * dt) % (2 * BobHeight);
            // The phase runs from 0 to 30 and folds at 15: phase 10 and phase 20 both give a
            // height of 10.
            p.Y = baseY + (bobPhase <= BobHeight ? bobPhase : 2 * BobHeight - bobPhase);
        }
        else if (!float.IsNaN(stepTarget))
        {
            float step = movementSpeed * dt;
            p.Y = MathF.Abs(stepTarget - p.Y) <= step ? stepTarget : p.Y + MathF.Sign(stepTarget - p.Y) * step;
            if (p.Y == stepTarget) stepTarget = float.NaN;
        }
        rt.AnchoredPosition = p;
        if (!walking && onArrival is { } arrived)
        {
            // Cleared before the call, so a callback that starts another walk keeps its new
            // callback. The position is already written, so it sees the customer at the target.
            onArrival = null;
            arrived();
        }
    }
}
