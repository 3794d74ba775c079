/*
 * Keeps a drink's contents as flags plus image layers and decides what a tap on the cup does. The
 * Add methods each refuse a repeat, spawn or switch on a layer and record the ingredient.
 * CheckCustomer goes through HasMatchingCustomerOrder, which copies the flags into the shared
 * order and stores the match, and then flies the cup to the customer or, on a double tap, calls
 * MoveToBin. Both flights set a moving flag that nothing here clears, so a cup on its way takes no
 * more taps. The milk jug's animation reads the tray's current cup to find where to pour.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>The pictures topping pieces are drawn from.</summary>
public sealed class ToppingSpriteGroup
{
    public List<string> sprites = new();
}

/// <summary>Where a cup shows its topping: the group to switch on and its piece images (the first five are used).</summary>
public sealed class ToppingOrder
{
    public SceneObject? parent;
    public List<Image> foodLocations = new();
}

/// <summary>
/// The drink being built on the tray: tea, milk, ice, one topping and one drink topping, each drawn as a layer. A tap
/// serves it to the waiting customer who wants exactly this drink and has the least patience left; a quick second tap
/// throws it into the bin.
/// </summary>
/// <remarks>Main thread.</remarks>
public class Cup : Component
{
    public const int maxToppings = 1;
    public const float doubleTapThreshold = 0.3f;
    public const float ServedScale = 0.47f;
    public const float ServedY = -15.08945f;
    public const float ThrowSpeed = 2000f;

    public Func<SceneObject, Image>? iceTemplate;
    /// <summary>
    /// Indexed by AddDrinkTopping: 0 cream, 1 blueberry, 2 jelly. Reordering the array puts the
    /// wrong layer on the cup.
    /// </summary>
    public Func<SceneObject, Image>[] cakeTemplate = [];
    public Func<SceneObject, Image>? teaTemplate;
    public string[] teaSprites = [];
    public string[] milkTeaSprites = [];
    public string? milkSprite;
    public ToppingOrder foodLocations = new();
    public RectTransform? ReleasePositionRect;
    public List<ToppingSpriteGroup> toppingSpriteGroups = new();
    public BinDroppable? bin;

    public ContainerType? currentTeaType;
    public bool hasTea;
    public bool hasMilk;
    /// <summary>
    /// A yes or no despite its name; AddIce sets it once a layer exists.
    /// </summary>
    public bool iceCount;
    public bool hasDrinkTopping;
    public DrinkTopping drinkToppingTypes;
    public int topping;
    public Topping toppingTypes;
    public Image? currentTeaObject;
    public Image? currentIceObject;
    public Image? currentCakeObject;
    /// <summary>
    /// One instance, refilled by HasMatchingCustomerOrder and then read by CheckCustomer, so it is
    /// only as fresh as the last match attempt. GetTeaOrder builds a separate object instead.
    /// </summary>
    public TeaOrder order = new();
    public RectTransform? matchingCustomer;
    public float lastTapTime;
    public bool movingToBin;
    public bool movingToCustomer;

    /// <summary>Runs once when the cup is thrown away.</summary>
    public Action? OnTrash;

    private RectTransform? rect;

    /// <summary>
    /// Looks the component up on first use if Awake has not run yet.
    /// </summary>
    private RectTransform Rect => rect ??= GetComponent<RectTransform>()!;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    public bool HasTea() => hasTea;

    public bool HasMilk() => hasMilk;

    public bool HasFullIce() => iceCount;

    public bool HasFullTopping() => topping == maxToppings;

    public bool HasDrinkTopping() => hasDrinkTopping;

    public ContainerType? GetTeaType()
    {
        if (currentTeaType is { } tea) PPLogger.Log("Tea type: " + tea);
        return currentTeaType;
    }

    /// <summary>
    /// Tea_Thai counts as ButterflyPea in orders. Null and types that are not tea give None.
    /// </summary>
    public static TeaType TeaOf(ContainerType? type) => type switch
    {
        ContainerType.Tea_Thai => TeaType.ButterflyPea,
        ContainerType.Tea_Oolong => TeaType.Oolong,
        ContainerType.Tea_Matcha => TeaType.Matcha,
        _ => TeaType.None,
    };

    /// <summary>A new description of the drink in the cup.</summary>
    public TeaOrder GetTeaOrder() => new()
    {
        IceAmount = iceCount,
        RequiresMilk = hasMilk,
        Tea = TeaOf(currentTeaType),
        RequiredDrinkTopping = drinkToppingTypes,
        RequiredTopping = toppingTypes,
    };

    /// <summary>
    /// Turns the type into an array index by its distance from Tea_Matcha, which gives 0 for
    /// matcha, so both sprite arrays must follow the enum's order from there.
    /// </summary>
    private static int SpriteIndex(ContainerType tea) => tea - ContainerType.Tea_Matcha;

    public bool AddTea(ContainerType teaType)
    {
        if (hasTea) return false;
        currentTeaType = teaType;
        // Milk may go in first; the tea then replaces the plain milk with the milk tea picture.
        string[] sprites = hasMilk ? milkTeaSprites : teaSprites;
        Liquid(At(sprites, SpriteIndex(teaType)));
        hasTea = true;
        return true;
    }

    public bool AddMilk()
    {
        if (hasMilk) return false;
        hasMilk = true;
        // With tea already in, the milk version of that tea replaces it; otherwise plain milk
        // shows until AddTea runs.
        Liquid(currentTeaType is { } tea ? At(milkTeaSprites, SpriteIndex(tea)) : milkSprite);
        return true;
    }

    /// <summary>
    /// An index outside the array gives null instead of throwing, which also covers arrays left
    /// empty.
    /// </summary>
    private static string? At(string[] sprites, int i) => i >= 0 && i < sprites.Length ? sprites[i] : null;

    // A new liquid layer, or a cross-fade from the one there.
    private void Liquid(string? sprite)
    {
        if (teaTemplate is null) return;
        Image layer = teaTemplate(SceneObject);
        layer.RaycastTarget = false;
        layer.Sprite = sprite;
        if (layer.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(0, 10);
        // The new layer sits just above the old one and fades in over 0.5 s. The old one is
        // destroyed only when that ends, so the cup does not look empty in between. A first layer
        // goes to index 2, which in a freshly built cup is after the shadow and the straw and
        // before the topping pieces.
        if (currentTeaObject is { IsDestroyed: false } old)
        {
            layer.SceneObject.SiblingIndex = old.SceneObject.SiblingIndex + 1;
            layer.Color = Color.White.WithAlpha(0f);
            layer.TweenFade(1f, 0.5f).SetLink(layer).OnComplete(() => old.SceneObject.Destroy());
        }
        else layer.SceneObject.SiblingIndex = 2;
        currentTeaObject = layer;
    }

    public void AddIce()
    {
        if (currentIceObject is not null || iceTemplate is null) return;
        currentIceObject = iceTemplate(SceneObject);
        currentIceObject.RaycastTarget = false;
        iceCount = true;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Ice);
        // ChildCount already includes the new layer: with six children it goes to index 4, just
        // before the last.
        currentIceObject.SceneObject.SiblingIndex = SceneObject.ChildCount - 2;
        ShakeCup();
    }

    public void AddDrinkTopping(ContainerType type)
    {
        if (currentCakeObject is not null) return;
        int i = type switch { ContainerType.DrinkTopping_Blueberry => 1, ContainerType.DrinkTopping_Jelly => 2, _ => 0 };
        // A missing template leaves the cup unchanged, flag included.
        if (i >= cakeTemplate.Length) return;
        currentCakeObject = cakeTemplate[i](SceneObject);
        currentCakeObject.RaycastTarget = false;
        hasDrinkTopping = true;
        currentCakeObject.SceneObject.SetAsFirstSibling();
        // Jelly is recorded as Peach, the value the cup's order then carries.
        drinkToppingTypes = type switch
        {
            ContainerType.DrinkTopping_Cream => DrinkTopping.Cream,
            ContainerType.DrinkTopping_Blueberry => DrinkTopping.Blueberry,
            _ => DrinkTopping.Peach,
        };
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.AddTopping);
        ShakeCup();
    }

    public bool AddTopping(ContainerType toppingType)
    {
        if (!toppingType.ToString().StartsWith("ToppingBox_", StringComparison.Ordinal) || topping >= maxToppings) return false;
        foodLocations.parent?.SetActive(true);
        // The enum's number is the group index, so toppingSpriteGroups must list its groups in
        // that order. With no group for the type the pieces keep their sprites, yet the topping
        // still counts.
        int g = (int)toppingType;
        if (g < toppingSpriteGroups.Count && toppingSpriteGroups[g].sprites.Count > 0)
        {
            List<string> group = toppingSpriteGroups[g].sprites;
            foreach (Image piece in foodLocations.foodLocations.Take(5)) piece.Sprite = group[GameRandom.Shared.Range(0, group.Count)];
        }
        topping++;
        toppingTypes = toppingType == ContainerType.ToppingBox_Tapioca ? Topping.ToppingBox_Tapioca : Topping.ToppingBox_Apple;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.AddTopping);
        ShakeCup();
        return true;
    }

    public void ShakeCup()
    {
        // A punch would work against the shrink that MoveToBin starts on the same scale.
        if (movingToBin || (LevelController.Instance is { } level && level.InTutorial())) return;
        Transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.2f, 10, 1f).SetLink(this);
    }

    public void RotateCup()
    {
        if (!movingToBin) Transform.GentleRotateZ(10f, 0.1f);
    }

    public bool HasMatchingCustomerOrder()
    {
        // Clears the previous match first, so a failed search leaves no stale customer behind. A
        // cup without tea matches nobody, whatever else is in it.
        matchingCustomer = null;
        if (!hasTea) return false;
        order.IceAmount = iceCount;
        order.RequiresMilk = hasMilk;
        order.Tea = TeaOf(currentTeaType);
        order.RequiredDrinkTopping = drinkToppingTypes;
        order.RequiredTopping = toppingTypes;
        Customer? customer = CustomerManager.Instance is { IsDestroyed: false } manager ? manager.FindMatchingCustomerWithSmallestTime(order) : null;
        matchingCustomer = customer?.Rect;
        return customer is not null;
    }

    /// <summary>A tap: serve the drink, or, on a second tap within 0.3 s, throw it away.</summary>
    public void CheckCustomer()
    {
        if (movingToBin || movingToCustomer) return;
        float now = Time.TotalTime;
        // After a tap at 10.0 s, one at 10.2 s is 0.2 s later and means the bin; one at 10.5 s is
        // a new attempt to serve. The second tap gets this far only if the first did not send the
        // cup off. A full bin shakes and the cup stays.
        if (now - lastTapTime <= doubleTapThreshold)
        {
            lastTapTime = now;
            if (bin is null) return;
            if (bin.trashItems < bin.capacity) MoveToBin();
            else bin.ShakeFull();
            return;
        }
        lastTapTime = now;
        if (!HasMatchingCustomerOrder())
        {
            Transform.GentleRotateZ(10f, 0.1f);
            return;
        }
        // HasMatchingCustomerOrder has just set matchingCustomer, which the null-forgiving marks
        // rely on.
        Customer customer = matchingCustomer!.GetComponent<Customer>()!;
        // Leaving here has marked nothing as served and moved nothing, so the cup can be tapped
        // again.
        if (customer.GetOrderItemRect(order)?.GetComponent<RectTransform>() is not { } slot) return;
        // Marked at take-off, not on landing, so the item already counts as served while the cup
        // is in the air.
        int index = Customer.FindTeaOrderIndexInOrder(customer, order);
        if (index != -1) customer.MarkItemAsServed(index);
        movingToCustomer = true;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Reward);
        float d = CookingController.AnimationDuration;
        RectTransform me = Rect;
        Transform.TweenScale(ServedScale, d).SetEase(Ease.Linear).SetLink(this);
        // The position targets below are relative to the slot, so the cup must become its child
        // before they start. Y eases in while X runs evenly, which bends the path; both take the
        // same time, so the end of X is the landing.
        SceneObject.SetParent(slot.SceneObject, true);
        me.TweenAnchorPosY(ServedY, d).SetEase(Ease.InSine).SetLink(this);
        me.TweenAnchorPosX(0f, d).SetEase(Ease.Linear).SetLink(this).OnComplete(() =>
        {
            customer.ShowCheckmark(SceneObject, slot.SceneObject);
            matchingCustomer = null;
        });
        me.AddSortingTop(UIDragger.FlightSorting);
        Tray?.OnObjectRemoved();
    }

    /// <summary>
    /// Goes through the DraggableItem, not the parent, so the tray is still found after
    /// CheckCustomer has moved the cup under a customer's slot.
    /// </summary>
    private TrayDroppable? Tray => GetComponent<DraggableItem>()?.trayReference;

    /// <summary>
    /// Does not check the bin's room; CheckCustomer does that before calling.
    /// </summary>
    public void MoveToBin()
    {
        movingToBin = true;
        RectTransform me = Rect;
        me.AddSortingTop(UIDragger.FlightSorting);
        bin?.DoTrash(ContainerType.Cups, me, ThrowSpeed);
        Transform.TweenScale(0.6f, 0.3f).SetEase(Ease.Linear).SetLink(this);
        Tray?.DestroyObject();
        // Cleared before the call, so a handler that leads back here cannot run twice.
        Action? trash = OnTrash;
        OnTrash = null;
        trash?.Invoke();
    }
}

/// <summary>A sent object that brings its own release animation (the milk jug).</summary>
public class CustomAnimations : Component
{
    public virtual void HandleStartAnimation() { }

    public virtual void HandleEndAnimation() { }

    public virtual void HandleReleaseAnimation() { }

    public virtual float GetReleaseAnimationDuration() => 0f;
}

/// <summary>The milk jug: moves over the cup, tips to pour and tips back; the tray sends it home after.</summary>
public class MilkAnimation : CustomAnimations
{
    /// <summary>
    /// Has to cover the fixed tween times in HandleReleaseAnimation, which do not scale with it:
    /// the tip back starts at 0.6 s and takes 0.4 s, so it ends at 1.0 s.
    /// </summary>
    public float animationDuration = 1f;
    public TrayDroppable? tray;
    public event Action? _OnEndAnimation;

    public override void HandleReleaseAnimation()
    {
        var rect = GetComponent<RectTransform>()!;
        // The release point is an offset inside the cup. The jug goes under pourLocation, which
        // StationsView gives the cup's position and size, so the same offset fits both. With no
        // cup on the tray the jug tips where it stands.
        if (tray?.currentObject?.GetComponent<Cup>() is { ReleasePositionRect: { } release } && tray.pourLocation is { } pour)
        {
            rect.AddSortingTop(3011);
            SceneObject.SetParent(pour.SceneObject, true);
            rect.TweenAnchorPos(release.AnchoredPosition, 0.25f).SetEase(Ease.InOutSine).SetUpdate(true).SetLink(this);
            rect.TweenPivot(new Vector2(0.5f), 0.25f).SetEase(Ease.InOutSine).SetUpdate(true).SetLink(this);
        }
        // Tips from 0.1 to 0.5 s, holds, and tips back from 0.6 s.
        Transform.TweenLocalRotate(new Vector3(0, 0, 45f), 0.4f).SetDelay(0.1f).SetUpdate(true).SetLink(this);
        Transform.TweenLocalRotate(Vector3.Zero, 0.4f).SetDelay(0.6f).SetUpdate(true).SetLink(this);
    }

    public override float GetReleaseAnimationDuration() => animationDuration;

    public override void HandleEndAnimation() => _OnEndAnimation?.Invoke();
}
