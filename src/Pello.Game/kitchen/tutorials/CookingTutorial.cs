using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// One lesson on a station: when an order first needs the station, the day stops, a window opens around the station
/// with a text and a hand, and the tap in the window does the station's own tap and marks the lesson done for good
/// (the preference "boba_" + id). Lessons run only up to day 10.
/// </summary>
/// <remarks>Main thread; a component on the station it teaches.</remarks>
public class CookingTutorial : Component
{
    public const string PreferencePrefix = "boba_";
    public const int LastDay = 10;
    public const int HighlightSorting = 4000;

    public string id = string.Empty;
    public string description = string.Empty;
    public Vector2 _CutoutPosition, _CutoutSize, _PopupPosition, _HandPosition;
    public ContainerType _Type;
    public bool checkTrayEmpty;
    public bool _FullscreenClick;
    public bool _Highlight = true;
    public bool _ShowHand = true;

    /// <summary>The tray whose emptiness <see cref="checkTrayEmpty"/> asks about; the scene's when not set.</summary>
    public TrayDroppable? tray;

    public bool actionDoneOnce;
    public Action? callback;
    public bool inTutorial;

    protected static Pello.Platform.Storage.IPreferences? Preferences => ServiceRoot.Current.Preferences;

    protected TrayDroppable? Tray => tray is { IsDestroyed: false } ? tray : Engine.FindObjectsByType<TrayDroppable>(includeInactive: true).FirstOrDefault();

    public virtual bool DoneTutorial()
    {
        if (LevelController.Day > LastDay) return true;
        if (checkTrayEmpty && Tray is { } t && !t.IsEmpty()) return true;
        if (Preferences?.HasKey(PreferencePrefix + id) == true) return true;
        if (GetComponent<UIDragger>() is { } mover && !CanSend(mover)) return true;
        return GetComponent<CookingMachine>() is not null;
    }

    // Asks whether the station's item may go where it aims, without the refusal's undo: that would destroy the last
    // item the station sent (the cup standing on the tray).
    private bool CanSend(UIDragger mover)
    {
        if (mover.findMatchingCustomer)
            return CustomerManager.Instance is { IsDestroyed: false } manager && manager.FindMatchingCustomerContainerRect(mover.containerType) is not null;
        if (mover.targetPositionTransform is not { IsDestroyed: false } target) return true;
        IDroppable? droppable = target.GetComponent<IDroppable>() ?? target.SceneObject.GetComponentInChildren<IDroppable>();
        return droppable is null || droppable.IsValidMove(SceneObject);
    }

    public virtual void StartTutorial()
    {
        if (_Highlight && GetComponent<RectTransform>() is { } rect) rect.AddSortingTop(HighlightSorting);
        inTutorial = true;
    }

    public bool InTutorial() => inTutorial;

    public bool ContainsContainerType(CustomerOrder order) =>
        CustomerOrder.GetContainerTypesInOrder(order).Contains(_Type) || (_Type == ContainerType.Cups && order.Items.OfType<TeaOrder>().Any());

    public void SetDone()
    {
        if (_Highlight && GetComponent<RectTransform>() is { } rect) rect.RemoveSortingTop();
        Preferences?.SetInt(PreferencePrefix + id, 1);
        Preferences?.Save();
        inTutorial = false;
    }

    /// <summary>Finishes the lesson with a callback that closes the overlay.</summary>
    public void DoCallback() => Action(() => LevelController.Instance?.DoneTutorial());

    protected override void Update()
    {
        if (!inTutorial || !_FullscreenClick || !Input.PointerPressed) return;
        LevelController.Instance?.DoneTutorial();
        DoCallback();
        SetDone();
    }

    public virtual void Action(Action? finished)
    {
        if (!actionDoneOnce) finished += SetDone;
        bool tapped = true;
        bool later = false;
        if (GetComponent<TeaCounter>() is { } pot) pot.OnMachineTapped();
        // A counter's own tap keeps its stock right; its sender alone would hand out an item for free.
        else if (GetComponent<StationCounter>() is { } counter) counter.OnMachineTapped();
        else if (GetComponent<UIDragger>() is { } mover) mover.PointerDown();
        else if (GetComponent<CookingMachine>() is { } oven) oven.OnMachineTapped();
        else if (SceneObject.GetComponentInParent<StationCounter>() is { } parentCounter) parentCounter.OnMachineTapped();
        else if (SceneObject.GetComponentInChildren<Cup>() is { } cup)
        {
            if (!actionDoneOnce) cup.OnTrash += finished;
            cup.CheckCustomer();
            later = id == "trash";
        }
        else if (SceneObject.GetComponentInChildren<EmptyTrash>(includeInactive: true) is { } empty) empty.Click();
        else tapped = false;
        if (tapped && !later) finished?.Invoke();
        callback = finished;
        actionDoneOnce = true;
    }
}

/// <summary>A control that empties the bin.</summary>
public class EmptyTrash : Component
{
    public void Click() => Engine.FindObjectsByType<BinDroppable>(includeInactive: true).FirstOrDefault()?.EmptyTrash();
}

/// <summary>The lesson's window: its text box, the hand and the text.</summary>
public class TutorialCutout : Component
{
    public RectTransform? _Popup;
    public RectTransform? _Hand;
    public Text? _TutorialText;
}

/// <summary>The lesson overlay's full-screen tap: the first showing lesson that takes one is finished.</summary>
public class CookingOverlay : Component
{
    public void Pressed() =>
        Engine.FindObjectsByType<CookingTutorial>().FirstOrDefault(t => t.InTutorial() && t._FullscreenClick)?.DoCallback();
}
