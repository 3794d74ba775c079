using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// What the counters share: a small stock, the prompt to tap for a refill when it is out, and the refill timer. A
/// counter acts only while the day is in play and its station is open.
/// </summary>
/// <remarks>Main thread.</remarks>
public abstract class StationCounter : Component
{
    public SceneObject? timerRoot;
    public Image? timerFill;
    public SceneObject? timerComplete;
    public SceneObject? _Reload;
    public ContainerType containerType;
    public UpgradeData? upgradeData;
    public UIDragger? dragger;
    public UpgradeManager? shop;

    protected bool refilling;
    private Tween? fillTween;
    private bool setUp;

    public bool IsLocked => upgradeData is not null && LevelController.Day < upgradeData.unlockDay;

    protected int Level => CookingController.GetContainerUpgrade(containerType);

    private UpgradeManager? Shop => shop is { IsDestroyed: false } ? shop : UpgradeManager.Instance;

    protected UIDragger? Dragger => dragger ??= GetComponent<UIDragger>();

    public abstract int Stock { get; }

    protected abstract float RefillTime { get; }

    /// <summary>The stock is full again after a timed refill.</summary>
    protected abstract void Refilled();

    protected override void Awake() => Setup(containerType);

    protected override void OnEnable()
    {
        if (Shop is { } manager) manager.Shop.OnItemUpgraded += Setup;
        CookingGameStateController.OnInGame += AutoRefill;
    }

    protected override void OnDisable()
    {
        if (Shop is { } manager) manager.Shop.OnItemUpgraded -= Setup;
        CookingGameStateController.OnInGame -= AutoRefill;
    }

    /// <summary>Rebuilds the stock for the station's level (when it wakes and after an upgrade).</summary>
    public void Setup(ContainerType type)
    {
        if (type != containerType) return;
        setUp = true;
        ResetFoodCount();
        // A locked station shows no stock: only its picture and its lock.
        if (IsLocked) foreach (SceneObject picture in StockPictures) picture.SetActive(false);
    }

    /// <summary>What shows the stock: the item pictures, or the tea pot's gauge.</summary>
    protected abstract IEnumerable<SceneObject> StockPictures { get; }

    public abstract void ResetFoodCount();

    /// <summary>Play starts (or a continue resumes it): tops the stock up when the counter's rule says so.</summary>
    public void AutoRefill()
    {
        if (!setUp || !NeedsAutoRefill) return;
        _Reload?.SetActive(false);
        StopRefill();
        FillUp(true);
    }

    /// <summary>A refill still running is dropped at once: the stock is being filled another way.</summary>
    protected void StopRefill()
    {
        timerRoot?.SetActive(false);
        fillTween?.Kill();
        refilling = false;
    }

    protected abstract bool NeedsAutoRefill { get; }

    /// <summary>Fills the stock and shows every item; <paramref name="instant"/> skips the items' grow.</summary>
    protected abstract void FillUp(bool instant);

    public virtual void OnMachineTapped()
    {
        if (!StationRules.InGame || IsLocked || refilling) return;
        if (Stock == 0) StartRefill();
        else UseItem();
    }

    public abstract void UseItem();

    public void StartRefill() => ChangeState(true);

    /// <summary>Out of stock: the powerup refills at once, otherwise the prompt asks for a tap.</summary>
    protected void OnEmptied()
    {
        if (StationRules.IngredientHelper) StartRefill();
        else _Reload?.SetActive(true);
    }

    protected void ChangeState(bool cooking)
    {
        if (cooking)
        {
            refilling = true;
            _Reload?.SetActive(false);
            timerComplete?.SetActive(false);
            if (timerFill is not null) timerFill.FillAmount = 0f;
            if (timerRoot is not null)
            {
                timerRoot.SetActive(true);
                timerRoot.Transform.LocalScale = Vector2.Zero;
                timerRoot.Transform.TweenScale(1f, 0.35f).SetEase(Ease.InOutSine).SetLink(this);
            }
            fillTween?.Kill();
            fillTween = timerFill is null
                ? Tween.DelayedCall(RefillTime, RefillDone).SetLink(this)
                : timerFill.TweenFillAmount(1f, RefillTime).SetEase(Ease.Linear).SetLink(this).OnComplete(RefillDone);
            return;
        }
        refilling = false;
        fillTween?.Kill();
        if (timerRoot is { } root) root.Transform.TweenScale(0f, 0.35f).SetEase(Ease.InOutSine).SetLink(this).OnComplete(() => root.SetActive(false));
    }

    private void RefillDone()
    {
        timerComplete?.SetActive(true);
        ChangeState(false);
        Refilled();
    }

    /// <summary>Shows exactly the picture group of the level (level 0, 1, and 2 and above) and gives its pictures.</summary>
    protected static List<SceneObject> ShowGroup(int level, params (SceneObject? Parent, List<SceneObject> Items)[] groups)
    {
        int chosen = Math.Clamp(level, 0, groups.Length - 1);
        for (int i = 0; i < groups.Length; i++) groups[i].Parent?.SetActive(i == chosen);
        return groups[chosen].Items;
    }

    /// <summary>The first <paramref name="count"/> pictures show, the rest hide.</summary>
    protected static void ShowFirst(List<SceneObject> items, int count)
    {
        for (int i = 0; i < items.Count; i++) items[i].SetActive(i < count);
    }

    /// <summary>Every picture grows from nothing, one after another.</summary>
    protected void Grow(List<SceneObject> items, float duration, float stagger, bool instant)
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i].SetActive(true);
            Transform t = items[i].Transform;
            Tween.KillTweensOf(t);
            if (instant)
            {
                t.LocalScale = Vector2.One;
                continue;
            }
            t.LocalScale = Vector2.Zero;
            t.TweenScale(1f, duration).SetDelay(stagger * i).SetLink(this);
        }
    }
}

/// <summary>
/// A counter of ready items (the mochi): a tap sends the next one straight to the customer who wants it most urgently,
/// or, for items that belong in the cup, to the tray.
/// </summary>
public class FoodCounter : StationCounter
{
    public enum MachineState
    {
        Idle = 0,
        Cooking = 1,
    }

    public List<SceneObject> _FoodsTwo = new();
    public SceneObject? _FoodTwoParent;
    public List<SceneObject> _Foods = new();
    public SceneObject? _FoodParent;
    public List<SceneObject> _FoodsThree = new();
    public SceneObject? _FoodFourParent;
    public bool _CupRelatedItem;
    public Func<SceneObject, SceneObject>? foodTemplate;
    public SceneObject? _ReloadHand;
    public SceneObject? matchingCustomer;
    public bool initialized;
    public float cookingTime = 5f;

    private int foodCount;
    private List<SceneObject> items = new();

    public MachineState currentState => refilling ? MachineState.Cooking : MachineState.Idle;

    public override int Stock => foodCount;

    protected override IEnumerable<SceneObject> StockPictures => items;

    protected override float RefillTime => cookingTime;

    protected override bool NeedsAutoRefill => foodCount <= 2;

    public override void ResetFoodCount()
    {
        items = ShowGroup(Level, (_FoodTwoParent, _FoodsTwo), (_FoodParent, _Foods), (_FoodFourParent, _FoodsThree));
        initialized = true;
        FillUp(true);
    }

    protected override void FillUp(bool instant)
    {
        foodCount = items.Count;
        Grow(items, 0.35f, 0.1f, instant);
    }

    protected override void Refilled() => FillUp(false);

    public override void UseItem()
    {
        if (foodCount == 0) return;
        if (_CupRelatedItem)
        {
            if (Dragger?.PointerDown() != true) return;
            foodCount--;
            items[foodCount].SetActive(false);
            if (foodCount == 0) OnEmptied();
            return;
        }
        if (CustomerManager.Instance is not { IsDestroyed: false } manager) return;
        matchingCustomer = manager.FindMatchingCustomerContainerRect(containerType);
        if (matchingCustomer?.GetComponentInParent<Customer>() is not { } customer) return;
        int index = Customer.FindFirstUnservedMatchingItem(customer, CookingSprites.MapContainerTypeToFoodItem(containerType));
        if (index < 0)
        {
            PPLogger.Log("No unserved matching item found in the order");
            return;
        }
        if (customer.IsItemAlreadyServed(index))
        {
            PPLogger.Log("Item already served to this customer");
            return;
        }
        customer.MarkItemAsServed(index);
        SceneObject shown = items[foodCount - 1];
        shown.SetActive(false);
        Fly(shown, matchingCustomer, customer);
        foodCount--;
        if (StationRules.IngredientHelper)
        {
            if (foodCount == 0) StartRefill();
            return;
        }
        int day = LevelController.Day;
        if (foodCount == 0 && day > 1) _Reload?.SetActive(true);
        if (day == 2) _ReloadHand?.SetActive(true);
    }

    // The piece leaves from where its picture stood and lands in the customer's bubble.
    private void Fly(SceneObject picture, SceneObject slot, Customer customer)
    {
        if (foodTemplate is null) return;
        SceneObject piece = foodTemplate(picture.Parent ?? SceneObject);
        var rect = piece.GetComponent<RectTransform>()!;
        var from = picture.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = from.AnchoredPosition;
        if (piece.GetComponent<Image>() is { } image) image.Sprite = picture.GetComponent<Image>()?.Sprite;
        piece.SetParent(slot, true);
        float d = CookingController.AnimationDuration;
        rect.TweenSizeDelta(from.SizeDelta, d).SetEase(Ease.Linear).SetLink(rect);
        rect.TweenAnchorPosY(0f, d).SetEase(Ease.InSine).SetLink(rect);
        rect.TweenAnchorPosX(0f, d).SetEase(Ease.Linear).SetLink(rect).OnComplete(() => customer.ShowCheckmark(piece, slot));
        rect.AddSortingTop(UIDragger.FlightSorting);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Reward);
    }
}

/// <summary>The ice box: a few pieces leave per tap; its refill time is the first level's at level 0, the second's above.</summary>
public class IceCounter : StationCounter
{
    public enum MachineState
    {
        Idle = 0,
        Cooking = 1,
    }

    public List<SceneObject> _ActualFoods = new();
    public int itemsPerTap = 2;

    private int foodCount;

    public MachineState currentState => refilling ? MachineState.Cooking : MachineState.Idle;

    public override int Stock => foodCount;

    protected override IEnumerable<SceneObject> StockPictures => _ActualFoods;

    protected override float RefillTime => upgradeData is UpgradeDataIce ice ? ice.At(ice.RefillTime, Math.Min(Level, 1), "refill time", 5f) : 5f;

    protected override bool NeedsAutoRefill => foodCount < _ActualFoods.Count;

    protected override void OnEnable()
    {
        base.OnEnable();
        CookingGameStateController.OnInGame += HideUpgradeButton;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CookingGameStateController.OnInGame -= HideUpgradeButton;
    }

    /// <summary>Play starts: a locked ice box leaves the room.</summary>
    public void HideUpgradeButton()
    {
        if (IsLocked) SceneObject.SetActive(false);
    }

    public override void ResetFoodCount() => FillUp(true);

    protected override void FillUp(bool instant)
    {
        foodCount = _ActualFoods.Count;
        Grow(_ActualFoods, 0.15f, 0.01f, instant);
    }

    protected override void Refilled() => FillUp(false);

    public override void UseItem()
    {
        if (foodCount < itemsPerTap || Dragger?.PointerDown() != true) return;
        foodCount -= itemsPerTap;
        ShowFirst(_ActualFoods, foodCount);
        if (foodCount == 0) OnEmptied();
    }
}

/// <summary>A drink-topping counter: three, four or five portions by level, each sent to the cup on the tray.</summary>
public class CakeCounter : StationCounter
{
    public enum MachineState
    {
        Idle = 0,
        Cooking = 1,
    }

    public List<SceneObject> _FoodsThree = new();
    public SceneObject? _FoodThreeParent;
    public List<SceneObject> _FoodsFour = new();
    public SceneObject? _FoodFourParent;
    public List<SceneObject> _FoodsFive = new();
    public SceneObject? _FoodFiveParent;
    public float refillTime = 5f;

    private int foodCount;
    private List<SceneObject> items = new();

    public MachineState currentState => refilling ? MachineState.Cooking : MachineState.Idle;

    public override int Stock => foodCount;

    protected override IEnumerable<SceneObject> StockPictures => items;

    protected override float RefillTime => refillTime;

    protected override bool NeedsAutoRefill => foodCount < items.Count;

    public override void ResetFoodCount()
    {
        items = ShowGroup(Level, (_FoodThreeParent, _FoodsThree), (_FoodFourParent, _FoodsFour), (_FoodFiveParent, _FoodsFive));
        FillUp(true);
    }

    protected override void FillUp(bool instant)
    {
        foodCount = items.Count;
        ShowFirst(items, foodCount);
    }

    protected override void Refilled() => FillUp(false);

    public override void UseItem()
    {
        if (foodCount == 0 || Dragger?.PointerDown() != true) return;
        foodCount--;
        ShowFirst(items, foodCount);
        if (foodCount == 0) OnEmptied();
    }
}
