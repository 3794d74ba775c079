/*
 * Builds the draggable copies and their clear placeholders, picks unused shelf items and runs the
 * hand hint. SetupRandomShelfItems collects its picks through GetRandomItemFromShelf, and
 * FillTrays then asks for one copy per item that got a tray. Update checks two clocks for the
 * hint: _hintAt, a one-shot time, and lastActivityTime, which drags and drops refresh.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

// The tray copies, the placeholders that keep their places, the shelf picks and the hand hint.
public sealed partial class CozyFridgeController
{
    /// <summary>A copy of a shelf item in a tray, opaque, growing in; the shelf item is where it belongs.</summary>
    public DraggableItem PlaceItemForDragging(SceneObject target, RectTransform? tray)
    {
        // The check only logs; the copy is still built and joins selectedItems.
        if (!allSelectedOriginalItems.Contains(target))
            PPLogger.Error("[Fridge] CRITICAL ERROR: Trying to create draggable for " + target.Name + " which was not properly selected!");
        var sprite = target.GetComponent<Image>()?.Sprite;
        var copy = SceneArt.Picture(tray?.SceneObject ?? SceneObject, target.Name, sprite, new Vector2(itemSize));
        copy.RaycastTarget = true;
        // The trays' layout groups control their children's size, so the copy states its preferred
        // size here to stay itemSize wide and high.
        var element = copy.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = element.PreferredHeight = itemSize;
        var item = copy.SceneObject.AddComponent<DraggableItem>();
        item.Initialize(this, target);
        copy.Transform.LocalScale = Vector2.Zero;
        copy.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetLink(copy);
        selectedItems.Add(item);
        return item;
    }

    /// <summary>An empty object of the copy's size in its place, so the other copies stay where they are.</summary>
    public static SceneObject CreateInvisiblePlaceholder(DraggableItem item)
    {
        var parent = item.SceneObject.Parent;
        var holder = Ui.CreateChild(parent ?? item.SceneObject, "Placeholder", item.RectTransform.SizeDelta);
        // Takes the copy's index among its siblings, so the gap opens where the copy stood and not
        // at the end of the row.
        holder.SceneObject.SiblingIndex = item.SceneObject.SiblingIndex;
        holder.Transform.LocalScale = item.Transform.LocalScale;
        if (item.GetComponent<LayoutElement>() is { } source)
        {
            var element = holder.SceneObject.AddComponent<LayoutElement>();
            (element.PreferredWidth, element.PreferredHeight) = (source.PreferredWidth, source.PreferredHeight);
            (element.MinWidth, element.MinHeight) = (source.MinWidth, source.MinHeight);
            (element.FlexibleWidth, element.FlexibleHeight) = (source.FlexibleWidth, source.FlexibleHeight);
        }
        var image = holder.SceneObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        return holder.SceneObject;
    }

    /// <summary>A stocked item of the layout not yet chosen, or none (logged).</summary>
    public SceneObject? GetRandomItemFromShelf(SceneObject layout)
    {
        if (layout.GetComponent<ShelfItemContainer>() is not { } shelf)
        {
            PPLogger.Error("Shelf variation " + layout.Name + " is missing ShelfItemContainer component!");
            return null;
        }
        // Leaves out items already chosen, so a shelf can run out of candidates while others still
        // have some.
        var candidates = shelf.GetSelectableItems().Where(i => !allSelectedOriginalItems.Contains(i)).ToList();
        if (candidates.Count == 0)
        {
            PPLogger.Warning("[Fridge] No available items in shelf " + layout.Name);
            return null;
        }
        return candidates[GameRandom.Shared.Range(0, candidates.Count)];
    }

    public void CheckAndStartHandTutorial(bool fromInactivity)
    {
        // A scheduled hint shows only in the first run and only until one drag has begun under the
        // hand; an inactivity hint skips both conditions.
        if ((!InFirstRun && !fromInactivity) || (!fromInactivity && tutorialItemCount > 0)) return;
        if (selectedItems.Count == 0 || handObject is null || selectedItems[0].CorrectPosition is not { } spot) return;
        handObject.Show(selectedItems[0].RectTransform, spot.GetComponent<RectTransform>()!);
        // Showing the hand counts as activity, so the next inactivity hint is at least
        // InactivitySeconds away.
        lastActivityTime = Time.TotalTime;
    }

    public void StopHandTutorial()
    {
        // Also cancels a scheduled hint, which would otherwise bring the hand back.
        _hintAt = float.NaN;
        handObject?.Stop();
    }

    protected override void Update()
    {
        float now = Time.TotalTime;
        if (!float.IsNaN(_hintAt) && now >= _hintAt)
        {
            // Cleared before the call, so one scheduled time gives one attempt, even if no hand is
            // shown.
            _hintAt = float.NaN;
            CheckAndStartHandTutorial(false);
        }
        if (handObject is { Active: false } && selectedItems.Count > 0 && _dragged is null && now - lastActivityTime >= InactivitySeconds)
            CheckAndStartHandTutorial(true);
    }
}
