/*
 * Keeps the bin's item count and shows it on a slider. Items arrive in two ways: a dragged one is
 * checked by IsValidMove and taken by OnObjectDropped, while DoTrash flies one in without checking
 * the capacity, so its caller has to. Both end in IncreaseWaste, which raises the bin's count and
 * the day's waste. EmptyTrash runs a timer whose end, Emptied, sets the bin's count back to zero.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The bin: thrown-away cups and burned bakes fly in over its two waypoints, it fills up to its capacity and then
/// refuses more until the player empties it (5 s). Every item in it counts as the day's waste.
/// </summary>
/// <remarks>Main thread.</remarks>
public class BinDroppable : Component, IDroppable
{
    public const int FullBinTutorial = 0;
    public const float EmptyingTime = 5f;

    public int capacity = 6;
    public int trashItems;
    public bool isEmptying;
    public bool activeThrowing;
    public RectTransform? point1;
    public RectTransform? point2;
    public RectTransform? lid;
    public SceneObject? reload;
    public Slider? _SliderFill;
    public SceneObject? timerRoot;
    public Image? timerFill;

    private Tween? sliderTween;

    public bool IsFull => trashItems >= capacity;

    protected override void OnEnable()
    {
        _SliderFill?.SceneObject.SetActive(false);
        // The event belongs to the type, so without the removal in OnDisable a disabled bin would
        // still be called.
        CookingGameStateController.OnInGame += SetSlider;
    }

    protected override void OnDisable() => CookingGameStateController.OnInGame -= SetSlider;

    public bool IsValidMove(SceneObject droppedObject)
    {
        if (trashItems < capacity) return true;
        ShakeFull();
        return false;
    }

    public void OnObjectDropped(SceneObject droppedObject)
    {
        // The tray is told before its object goes. An object with neither component is not
        // destroyed here, yet still counts as waste.
        if (droppedObject.GetComponent<DraggableItem>() is { } tag)
        {
            tag.NotifyTrayObjectRemoved();
            droppedObject.Destroy();
        }
        else if (droppedObject.GetComponent<UIDragger>() is not null) droppedObject.Destroy();
        IncreaseWaste();
    }

    public void IncreaseWaste()
    {
        trashItems++;
        UpdateSlider();
        // Emptying the bin leaves this total as it is; after day 10, CompleteLevel counts a
        // flawless day only if it is still 0.
        LevelController.Instance?.IncreaseWaste();
        if (StationRules.IngredientHelper)
        {
            if (IsFull) EmptyTrash();
        }
        else if (trashItems == capacity) reload?.SetActive(true);
    }

    public void ShakeFull()
    {
        LevelController.Instance?.DoTutorial(FullBinTutorial);
        if (reload is null) return;
        // Back to full size first, so a shake that interrupts another does not start from a
        // half-punched scale.
        reload.Transform.LocalScale = Vector2.One;
        Tween.KillTweensOf(reload.Transform);
        reload.Transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.5f, 1, 1f).SetLink(this);
    }

    /// <summary>Throws an item in: up over the first waypoint, then down through the opening lid.</summary>
    public void DoTrash(ContainerType type, RectTransform item, float speed)
    {
        // Without both waypoints there is no path to fly, so the item goes at once but is still
        // counted.
        if (point1 is null || point2 is null)
        {
            item.SceneObject.Destroy();
            IncreaseWaste();
            return;
        }
        activeThrowing = true;
        item.SceneObject.SetParent(point1.SceneObject, true);
        // These are speeds, not durations: at 1200 an upright item turns at 600 degrees a second
        // and reaches -25 in about 0.04 s. The drop below moves at speed - 100, so speed must be
        // above 100.
        item.Transform.TweenLocalRotate(new Vector3(0f, 0f, -25f), speed * 0.5f).SetSpeedBased().SetLink(item);
        item.TweenAnchorPos(Vector2.Zero, speed).SetSpeedBased().SetEase(Ease.OutCubic).SetLink(item).OnComplete(() =>
        {
            item.SceneObject.SetParent(point2.SceneObject, true);
            lid?.Transform.TweenLocalRotate(new Vector3(0f, 0f, -37.45f), speed * 0.5f).SetSpeedBased().SetEase(Ease.OutQuart).SetLink(this);
            item.Transform.TweenLocalRotate(Vector3.Zero, speed * 0.5f).SetSpeedBased().SetEase(Ease.InQuad).SetLink(item);
            item.TweenAnchorPos(Vector2.Zero, speed - 100f).SetSpeedBased().SetEase(Ease.InQuad).SetLink(item).OnComplete(() =>
            {
                lid?.Transform.TweenLocalRotate(Vector3.Zero, speed * 0.5f).SetSpeedBased().SetEase(Ease.OutBack).SetLink(this);
                item.SceneObject.Destroy();
                activeThrowing = false;
                // Counted on landing, so an item still in flight is not yet part of trashItems or
                // IsFull.
                IncreaseWaste();
            });
        });
    }

    /// <summary>Empties the bin over 5 s; items thrown in meanwhile are emptied with the rest.</summary>
    public void EmptyTrash()
    {
        if (isEmptying || trashItems == 0) return;
        isEmptying = true;
        timerRoot?.SetActive(true);
        reload?.SetActive(false);
        if (timerFill is null)
        {
            Emptied();
            return;
        }
        timerFill.FillAmount = 0f;
        timerFill.TweenFillAmount(1f, EmptyingTime).SetEase(Ease.Linear).SetLink(this).OnComplete(Emptied);
    }

    private void Emptied()
    {
        isEmptying = false;
        timerRoot?.SetActive(false);
        trashItems = 0;
        UpdateSlider();
    }

    public void UpdateSlider()
    {
        if (_SliderFill is null) return;
        // The old tween is killed so that two never pull at the value together. The slider takes
        // the count itself, 3 for three items, not a share of the capacity.
        sliderTween?.Kill();
        sliderTween = _SliderFill.TweenValue(trashItems, 0.1f).SetLink(this);
    }

    public void SetSlider()
    {
        if (_SliderFill is null) return;
        _SliderFill.SceneObject.SetActive(true);
        _SliderFill.Value = trashItems;
    }
}
