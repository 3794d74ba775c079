/*
 * Decides which sent items the tray accepts and applies each accepted one to the cup it holds. A
 * sender asks IsValidMove first, which changes nothing, and then calls OnObjectDropped, which
 * updates the cup and afterwards destroys the item or sends it home. The shared state is
 * currentObject: a cup drop sets it, OnObjectRemoved clears it, and the checks read it through
 * CurrentCup. A drop can also start the delayed throw-away tutorial.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The tray: holds the one cup and feeds what the stations send into it. It refuses what the cup cannot take, so a
/// station never spends an item on a full or missing cup.
/// </summary>
/// <remarks>Main thread.</remarks>
public class TrayDroppable : Component, IDroppable
{
    public const int ThrowAwayTutorial = 2;

    public Vector2 cupPosition;
    public RectTransform? pourLocation;
    public SceneObject? _info;
    public SceneObject? currentObject;
    public BinDroppable? bin;

    /// <summary>
    /// A destroyed cup counts as no cup, so the tray reads as empty even before OnObjectRemoved has
    /// cleared the reference.
    /// </summary>
    private Cup? CurrentCup => currentObject is { IsDestroyed: false } o ? o.GetComponent<Cup>() : null;

    public bool IsEmpty() => CurrentCup is null;

    /// <summary>The dropped item's kind, from its tag or its dragger; neither is a fault.</summary>
    private static ContainerType? TypeOf(SceneObject item)
    {
        // The tag is asked first because UIDragger.SendNew puts it on each new item; a station's
        // own object can be known by its dragger instead.
        if (item.GetComponent<DraggableItem>() is { } tag) return tag.type;
        if (item.GetComponent<UIDragger>() is { } dragger) return dragger.containerType;
        PPLogger.Error("Dropped object has neither UIDragger nor DraggableItem!");
        return null;
    }

    private static bool IsExisting(SceneObject item) => item.GetComponent<UIDragger>() is { dragExistingObject: true };

    public bool IsValidMove(SceneObject droppedObject)
    {
        if (TypeOf(droppedObject) is not { } type) return false;
        Cup? cup = CurrentCup;
        // An existing object passes this test without a cup, but the switch still decides: a milk
        // jug is then refused by its own case, while a waffle reaches the default and is accepted.
        if (cup is null && !IsExisting(droppedObject) && type != ContainerType.Cups) return false;
        return type switch
        {
            ContainerType.Cups => cup is null,
            ContainerType.ToppingBox_Apple or ContainerType.ToppingBox_Tapioca => cup is not null && !cup.HasFullTopping(),
            ContainerType.Milk => cup is not null && !cup.HasMilk(),
            ContainerType.IceBox => cup is not null && !cup.HasFullIce(),
            ContainerType.Tea_Matcha or ContainerType.Tea_Oolong or ContainerType.Tea_Thai => cup is not null && !cup.HasTea(),
            ContainerType.DrinkTopping_Cream or ContainerType.DrinkTopping_Jelly or ContainerType.DrinkTopping_Blueberry => cup is not null && !cup.HasDrinkTopping(),
            _ => true,
        };
    }

    public void OnObjectDropped(SceneObject droppedObject)
    {
        PPLogger.Log("Object " + droppedObject.Name + " was dropped on " + SceneObject.Name);
        if (TypeOf(droppedObject) is not { } type) return;
        PPLogger.Log("Type dropped: " + type);
        var dragger = droppedObject.GetComponent<UIDragger>();
        bool existing = dragger is { dragExistingObject: true };
        Cup? cup = CurrentCup;
        // Only a new item is destroyed here. A station's own object goes on, so that
        // ResetOrDestroyObject can send it home.
        if (cup is null && type != ContainerType.Cups && !existing)
        {
            droppedObject.Destroy();
            return;
        }
        // Set only by toppings, milk and tea. Ice and drink toppings leave it false and so skip
        // the release animation below.
        bool added = false;
        bool destroyAfter = true;
        switch (type)
        {
            case ContainerType.ToppingBox_Apple or ContainerType.ToppingBox_Tapioca:
                if (cup is not null) added = cup.AddTopping(type);
                break;
            case ContainerType.Taiyaki or ContainerType.Waffle:
                // A burned waffle goes back to its station; in another state it is consumed. Both
                // ways return early, past the tutorial check.
                if (droppedObject.GetComponent<Waffle>() is { CurrentState: Waffle.WaffleState.Burned }) dragger?.ResetPosition();
                else droppedObject.Destroy();
                return;
            case ContainerType.Cups:
                HandleCupDrop(droppedObject);
                // The tray now holds this object as its cup, so the common clean-up must not
                // destroy it.
                destroyAfter = false;
                break;
            case ContainerType.Milk:
                if (cup is not null) added = cup.AddMilk();
                break;
            case ContainerType.IceBox:
                cup?.AddIce();
                break;
            case ContainerType.Tea_Matcha or ContainerType.Tea_Oolong or ContainerType.Tea_Thai:
                if (cup is not null) added = cup.AddTea(type);
                break;
            case ContainerType.DrinkTopping_Cream or ContainerType.DrinkTopping_Jelly or ContainerType.DrinkTopping_Blueberry:
                cup?.AddDrinkTopping(type);
                break;
        }
        if (droppedObject.GetComponent<CustomAnimations>() is { } animation && cup is not null && added)
        {
            animation.HandleReleaseAnimation();
            AfterRelease(animation.GetReleaseAnimationDuration(), existing, destroyAfter, droppedObject, dragger).Forget(this);
        }
        else ResetOrDestroyObject(existing, destroyAfter, droppedObject, dragger);

        // CurrentCup is read again: a cup that landed in this call counts here, although the local
        // cup is still null.
        if (CurrentCup is not null && LevelController.Instance is { } level && !level.DoneTutorial(ThrowAwayTutorial)
            && AnyCustomerActive() && !CustomerOrder.CheckIfLastContainerMatchesAnyOrderDrink(type))
            ThrowAwayLesson().Forget(this);
    }

    private static bool AnyCustomerActive() => CustomerManager.Instance is { IsDestroyed: false } m && m.activeCustomers.Count > 0;

    private async Task AfterRelease(float seconds, bool existing, bool destroyAfter, SceneObject item, UIDragger? dragger)
    {
        await Delay(seconds);
        ResetOrDestroyObject(existing, destroyAfter, item, dragger);
    }

    private async Task ThrowAwayLesson()
    {
        await DelayRealtime(2f);
        // Customers can leave and a throw can begin during the two seconds, so the conditions are
        // tested again after the wait.
        if (bin is not null && !bin.IsDestroyed && !bin.activeThrowing && AnyCustomerActive()) LevelController.Instance?.DoTutorial(ThrowAwayTutorial);
    }

    public void ResetOrDestroyObject(bool isExistingObject, bool shouldDestroy, SceneObject obj, UIDragger? dragger)
    {
        // An existing object is not destroyed here, whatever shouldDestroy says. The IsDestroyed
        // test matters after AfterRelease, whose delay gives the item time to disappear.
        if (isExistingObject) dragger?.ResetPosition();
        else if (shouldDestroy && !obj.IsDestroyed) obj.Destroy();
    }

    public void HandleCupDrop(SceneObject cup)
    {
        // The cup already held wins; a second one is destroyed and the state stays as it was.
        if (CurrentCup is not null)
        {
            cup.Destroy();
            return;
        }
        currentObject = cup;
        cup.SetParent(SceneObject, true);
        if (cup.GetComponent<RectTransform>() is { } rect) rect.TweenAnchorPos(cupPosition, 0.25f).SetLink(rect);
        // Lets the cup free this tray later through NotifyTrayObjectRemoved.
        if (cup.GetComponent<DraggableItem>() is { } tag) tag.trayReference = this;
    }

    /// <summary>The cup has left (served or thrown): the tray takes a new one.</summary>
    public void OnObjectRemoved()
    {
        // Only the reference is dropped; destroying the cup is left to the caller.
        currentObject = null;
        KillInfoTween();
    }

    public void DestroyObject() => OnObjectRemoved();

    public void ShowInfoText() => _info?.SetActive(true);

    public void KillInfoTween() => _info?.SetActive(false);
}
