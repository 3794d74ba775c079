/*
 * Turns a tap on a station into one item sent to a tray, a bin or a customer's order slot. A press
 * runs through OnPointerDown and PointerDown to SendExisting or SendNew; both ask
 * CheckForValidMove before the flight, and HandleRelease then hands the item to the target's
 * IDroppable or serves the customer. A station's own object records its home on the first send and
 * returns through ResetPosition, which the receiver calls; until then down blocks another send.
 * StationRules tells whether play is on.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>A place that takes items a station sends: the tray and the bin.</summary>
public interface IDroppable
{
    /// <summary>
    /// The receiver takes charge of the item here: it keeps it, destroys it, or sends an existing
    /// object home with ResetPosition.
    /// </summary>
    void OnObjectDropped(SceneObject droppedObject);

    /// <summary>
    /// Must change nothing, because one tea pour asks twice: TeaCounter asks with the pot's own
    /// object, then the send asks again with the item.
    /// </summary>
    bool IsValidMove(SceneObject droppedObject);
}

/// <summary>What a spawned item is, and the tray that holds it once a cup has landed.</summary>
public class DraggableItem : Component
{
    public ContainerType type;
    public TrayDroppable? trayReference;

    /// <summary>The cup has gone (thrown away): its tray is free again.</summary>
    public void NotifyTrayObjectRemoved() => trayReference?.OnObjectRemoved();
}

/// <summary>
/// Sends an item with a short flight where it belongs: a new one from a template (a cup, a pour, a topping, ice) or
/// the station's own object (a baked item, the milk jug), to a fixed target (the tray) or to the order slot of the
/// customer who wants it. Nothing is dragged by hand; a tap sends.
/// </summary>
/// <remarks>Main thread.</remarks>
public class UIDragger : Component, IPointerDownHandler
{
    public const int FlightSorting = 3005;

    /// <summary>
    /// When false, both OnPointerDown overloads send nothing, but code can still send through
    /// PointerDown.
    /// </summary>
    public bool onTappedDirectly = true;
    public bool findMatchingCustomer;
    /// <summary>
    /// Receives the object the item starts from and must return one with a RectTransform, which
    /// SendNew uses without a null check.
    /// </summary>
    public Func<SceneObject, SceneObject>? draggableObjectTemplate;
    public ContainerType containerType;
    public List<string> upgradeSprites = new();
    public bool dragExistingObject;
    public bool showDrag = true;
    public float _AnimationSpeed = 0.25f;
    public RectTransform? _StartingAnimationRect;
    public RectTransform? targetPositionTransform;
    public float yOffset;
    public bool hasOwnAnimation;

    public event Action? OnStartDragAnimation;
    public event Action? OnEndDragAnimation;

    public SceneObject? currentDragObject;
    public RectTransform? currentDragObjectRect;

    public Vector2 initialPosition;
    public Vector2 initialPivot;
    public Vector2 initialScale;
    public SceneObject? initialParent;
    public int initialSiblingIndex;
    public bool initialValuesSet;
    /// <summary>
    /// True from the send of an existing object until it is home again or refused. SendNew does not
    /// set it, so new items can follow each other without waiting.
    /// </summary>
    public bool down;
    public bool resetting;

    private ContainerSpriteUpdater? spriteUpdater;

    protected override void Start() => spriteUpdater = GetComponent<ContainerSpriteUpdater>();

    private RectTransform Rect => GetComponent<RectTransform>()!;

    public void SetTarget(RectTransform? rect) => targetPositionTransform = rect;

    public void SetContainer(ContainerType type) => containerType = type;

    public ContainerType GetContainerType() => containerType;

    public bool IsDraggingExistingObject() => dragExistingObject;

    /// <summary>
    /// The field is null until Start has run, hence the direct lookup; a dragger without a sprite
    /// updater counts as unlocked.
    /// </summary>
    public bool IsLocked() => (spriteUpdater ?? GetComponent<ContainerSpriteUpdater>())?.IsLocked ?? false;

    public void OnPointerDown(PointerEventData eventData)
    {
        // Only pointer events need an enabled component. TeaCounter disables its dragger so that
        // taps reach the pot's button, then calls the parameterless overload, which does not test
        // this.
        if (IsActiveAndEnabled) OnPointerDown();
    }

    /// <summary>A press on the dragger's object (or the tea pot's pour): sends while the day is in play.</summary>
    public void OnPointerDown()
    {
        if (!onTappedDirectly || !StationRules.InGame) return;
        PointerDown();
    }

    /// <summary>One send; true when an item went out.</summary>
    public bool PointerDown()
    {
        if (IsLocked() || down) return false;
        return dragExistingObject ? SendExisting() : SendNew();
    }

    private bool SendExisting()
    {
        RectTransform rect = Rect;
        // Home is recorded once, before the first flight changes the parent, position and scale;
        // ResetPosition restores these values.
        if (!initialValuesSet)
        {
            initialValuesSet = true;
            initialPivot = rect.Pivot;
            initialPosition = rect.AnchoredPosition;
            initialParent = SceneObject.Parent;
            initialScale = Transform.LocalScale;
            initialSiblingIndex = SceneObject.SiblingIndex;
        }
        currentDragObject = SceneObject;
        currentDragObjectRect = rect;
        if (!resetting)
        {
            // Set before the check because HandleInvalidMove clears it again when the move is
            // refused.
            down = true;
            if (!CheckForValidMove(SceneObject, true)) return false;
            // With its own animation the object is handed over at once and keeps its parent;
            // ResetPosition takes the raised sorting off again.
            if (hasOwnAnimation)
            {
                if (GetComponent<CustomAnimations>() is not null) rect.AddSortingTop(FlightSorting);
                HandleRelease();
            }
            else if (targetPositionTransform is { } target)
            {
                // The parent changes before the tweens start, since their end point, x 0 and y
                // yOffset, is measured under the target.
                SceneObject.SetParent(target.SceneObject, true);
                rect.AddSortingTop(FlightSorting);
                if (showDrag)
                {
                    bool realtime = InTutorial;
                    float d = CookingController.AnimationDuration;
                    rect.TweenSizeDelta(target.SizeDelta, d).SetEase(Ease.Linear).SetLink(this);
                    Transform.TweenScale(1f, d).SetEase(Ease.Linear).SetLink(this);
                    rect.TweenAnchorPosY(yOffset, d).SetEase(Ease.InSine).SetUpdate(realtime).SetLink(this);
                    // The x tween carries the hand-over, so the item reaches its receiver only
                    // when this tween completes. The receiver may destroy it, as the tray does
                    // with a waffle that is not burned, hence the test before the sorting is
                    // removed.
                    rect.TweenAnchorPosX(0f, d).SetEase(Ease.Linear).SetUpdate(realtime).SetLink(this).OnComplete(() =>
                    {
                        HandleRelease();
                        if (!rect.IsDestroyed) RemoveSortingTop(rect);
                    });
                }
                else
                {
                    HandleRelease();
                    RemoveSortingTop(rect);
                }
            }
        }
        OnStartDragAnimation?.Invoke();
        return true;
    }

    private bool SendNew()
    {
        if (draggableObjectTemplate is null) return false;
        SceneObject from = _StartingAnimationRect?.SceneObject ?? SceneObject;
        SceneObject item = draggableObjectTemplate(from);
        var rect = item.GetComponent<RectTransform>()!;
        rect.SetPivotKeepingPlace(new Vector2(0.5f));
        rect.AnchoredPosition = Vector2.Zero;
        // The tag must be set before CheckForValidMove, because the tray reads the item's type
        // from it.
        item.GetOrAddComponent<DraggableItem>().type = containerType;
        // The upgrade level picks the sprite and is clamped to the list: with three sprites, level
        // 5 gives index 2.
        if (upgradeSprites.Count > 0 && item.GetComponent<Image>() is { } image)
            image.Sprite = upgradeSprites[Math.Clamp(CookingController.GetContainerUpgrade(containerType), 0, upgradeSprites.Count - 1)];
        // Set before the check so that HandleInvalidMove can find and destroy a refused item.
        currentDragObject = item;
        currentDragObjectRect = rect;
        if (!CheckForValidMove(item, true)) return false;
        // CheckForValidMove accepts a move when there is no target to ask, so a missing target is
        // caught here and the new item removed.
        if (targetPositionTransform is not { } target)
        {
            item.Destroy();
            return false;
        }
        item.SetParent(target.SceneObject, true);
        item.Transform.LocalScale = Vector2.One;
        bool cup = containerType == ContainerType.Cups;
        if (!cup) rect.AddSortingTop(FlightSorting);
        bool realtime = InTutorial;
        float d = showDrag ? _AnimationSpeed : 0f;
        rect.TweenAnchorPosY(yOffset, d).SetEase(Ease.InSine).SetUpdate(realtime).SetLink(rect);
        // The x move keeps the tween engine's default ease.
        rect.TweenAnchorPosX(0f, d).SetUpdate(realtime).SetLink(rect).OnComplete(() =>
        {
            if (!cup) RemoveSortingTop(rect);
        });
        // The hand-over comes as the flight begins, not when it ends, so the next tap is checked
        // against a cup that already counts this item. It also means OnEndDragAnimation fires
        // before OnStartDragAnimation here.
        HandleRelease();
        OnStartDragAnimation?.Invoke();
        return true;
    }

    private static bool InTutorial => LevelController.Instance is { } level && level.InTutorial();

    /// <summary>Whether the item may go to the target; a refusal undoes the send and, when asked, wobbles.</summary>
    public bool CheckForValidMove(SceneObject item, bool doInvalidAnimation)
    {
        if (findMatchingCustomer)
        {
            if (CustomerManager.Instance is not { IsDestroyed: false } manager) return false;
            // The check also picks the target: the slot found here is where the send flies to and
            // where ServeCustomer looks for the customer.
            if (manager.FindMatchingCustomerContainerRect(containerType)?.GetComponent<RectTransform>() is { } slot)
            {
                targetPositionTransform = slot;
                return true;
            }
        }
        else
        {
            // A target without an IDroppable has nothing to refuse with, so the move counts as
            // valid.
            if (Droppable() is not { } droppable || droppable.IsValidMove(item)) return true;
        }
        HandleInvalidMove(doInvalidAnimation);
        return false;
    }

    private IDroppable? Droppable() => targetPositionTransform is { IsDestroyed: false } target
        ? target.GetComponent<IDroppable>() ?? target.SceneObject.GetComponentInChildren<IDroppable>()
        : null;

    public void HandleInvalidMove(bool doInvalidAnimation)
    {
        if (dragExistingObject)
        {
            if (initialParent is not null && SceneObject.Parent != initialParent) SceneObject.SetParent(initialParent, true);
            if (doInvalidAnimation) Transform.GentleRotateZ(5f, 0.05f);
            down = false;
            return;
        }
        if (doInvalidAnimation) Transform.GentleRotateZ(5f, 0.05f);
        if (currentDragObject is { IsDestroyed: false } last) last.Destroy();
        currentDragObject = null;
        currentDragObjectRect = null;
    }

    public void HandleRelease()
    {
        // Listeners run before the receiver gets the item. TeaCounter.CheckTea therefore relies on
        // UseItem having lowered the count before the send.
        OnEndDragAnimation?.Invoke();
        SceneObject? item = currentDragObject;
        if (item is not null && Droppable() is { } droppable) droppable.OnObjectDropped(item);
        if (findMatchingCustomer && !ServeCustomer(item)) return;
        CheckTutorialsSoon().Forget(this);
    }

    // The item has reached the customer: it counts once, then lands in the bubble.
    private bool ServeCustomer(SceneObject? item)
    {
        // True means the release may go on to the tutorial check, even when there was no customer
        // or food item to serve; false means no unserved order item matched.
        if (targetPositionTransform is not { IsDestroyed: false } slot || slot.GetComponentInParent<Customer>() is not { } customer) return true;
        if (!CookingSprites.ContainerTypeIsFoodItem(containerType)) return true;
        // The order item is looked up on arrival, not at the tap, because another item may have
        // served it during the flight.
        int index = Customer.FindFirstUnservedMatchingItem(customer, CookingSprites.MapContainerTypeToFoodItem(containerType));
        if (index < 0 || customer.IsItemAlreadyServed(index)) return false;
        customer.MarkItemAsServed(index);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Reward);
        customer.ShowCheckmark(item, slot.SceneObject);
        // The slot belongs to this order only; the next send has to find its own in
        // CheckForValidMove.
        targetPositionTransform = null;
        return true;
    }

    private async Task CheckTutorialsSoon()
    {
        await DelayRealtime(0.25f);
        if (Engine.FindObjectsByType<Customer>().FirstOrDefault() is { currentOrder: { } order }) LevelController.Instance?.CheckTutorials(order);
    }

    /// <summary>The existing object goes home.</summary>
    public void ResetPosition()
    {
        // Without a recorded parent the object was not sent yet, so there is no home to return to.
        if (initialParent is null) return;
        resetting = true;
        RectTransform rect = Rect;
        // The parent is restored first because initialPosition is an anchored position under it.
        SceneObject.SetParent(initialParent, true);
        Transform.LocalScale = initialScale;
        SceneObject.SiblingIndex = initialSiblingIndex;
        rect.TweenPivot(initialPivot, 0.25f).SetEase(Ease.InOutSine).SetLink(this);
        // The object can be sent again only when this tween completes, a quarter of a second
        // later; until then down stays as the send left it.
        rect.TweenAnchorPos(initialPosition, 0.25f).SetEase(Ease.InOutSine).SetLink(this).OnComplete(() =>
        {
            down = false;
            resetting = false;
            RemoveSortingTop(rect);
            GetComponent<CustomAnimations>()?.HandleEndAnimation();
        });
    }

    public void RemoveSortingTop(RectTransform rect) => rect.RemoveSortingTop();
}

/// <summary>Shared answers of the stations.</summary>
public static class StationRules
{
    /// <summary>
    /// A missing or destroyed controller reads as not in play, so a tap is ignored instead of
    /// failing.
    /// </summary>
    public static bool InGame => CookingGameStateController.Instance is { IsDestroyed: false } state && state.CurrentState == CookingGameStateController.GameState.InGame;

    public static bool IngredientHelper =>
        ActivePowerupsManager.IsPowerupActive(Enums.MainGames.VodadazOzada_Vire, Enums.KitchenCraftPowerupType.IngredientHelper);
}
