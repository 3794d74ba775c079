/*
 * Runs the fridge game from the choice of groceries to the win. Start picks and fades shelf items,
 * and FillTrays deals their copies into two trays and puts the rest on a waiting list. StartDrag
 * records the held copy and EndDrag, which needs that record, either fills the spot or sends the
 * copy back. Once selectedItems is empty the game is won, or StartNextPhase deals out the waiting
 * items.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The fridge moment: some groceries on the shelves are faded, their copies wait in two trays, and each copy dragged
/// onto its faded spot fills it. Big items take two tray slots; what does not fit comes in later phases. Every spot
/// filled wins.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed partial class CozyFridgeController : CozyMomentController
{
    public const float InactivitySeconds = 10f;

    public List<ShelfPosition> shelfPositions = new();
    public RectTransform? draggableGroup1, draggableGroup2;
    public RectTransform? dragLayer;
    public HashSet<string> largeItemSprites = new(StringComparer.Ordinal);
    public FridgeHandHint? handObject;
    public float dragAlpha = 0.5f;
    public float itemSize = 160f;

    public readonly List<SceneObject> allSelectedOriginalItems = new();
    /// <summary>
    /// Items that got no tray slot. Each FillTrays call adds its leftovers, so the list feeds every
    /// later phase, not only the second.
    /// </summary>
    public readonly List<SceneObject> itemsToPlaceInPhaseTwo = new();
    /// <summary>
    /// Copies still to be placed in this phase; the phase ends when the last one leaves the list.
    /// </summary>
    public readonly List<DraggableItem> selectedItems = new();
    public int maxPhases = FridgeTrays.MaxPhases;
    public int currentPhase = 1;
    public int shelfPicker;
    /// <summary>
    /// Drags begun while the hand was showing; above zero, scheduled hints no longer appear.
    /// </summary>
    public int tutorialItemCount;
    public float lastActivityTime;

    private DraggableItem? _dragged;
    /// <summary>
    /// Time of the next scheduled hint; NaN means none.
    /// </summary>
    private float _hintAt = float.NaN;

    public override Enums.CozyMoments Moment => Enums.CozyMoments.Fridge;

    protected override void Start()
    {
        base.Start();
        SetupRandomShelfItems();
    }

    /// <summary>Items to place: 4 in the first-run chain, 10 after it.</summary>
    public static int GetFridgeItemCount() => FridgeTrays.ItemCount(!InFirstRun);

    public void SetupRandomShelfItems()
    {
        var layouts = new List<SceneObject>();
        // One index is drawn from the first shelf's layout count and used for all shelves, so they
        // show matching layouts.
        if (shelfPositions.Count > 0 && shelfPositions[0].possibleVariations.Count > 0)
            shelfPicker = GameRandom.Shared.Range(0, shelfPositions[0].possibleVariations.Count);
        foreach (var shelf in shelfPositions)
        {
            if (shelf.possibleVariations.Count == 0) continue;
            for (int i = 0; i < shelf.possibleVariations.Count; i++) shelf.possibleVariations[i].SetActive(i == shelfPicker);
            var layout = shelf.possibleVariations[Math.Min(shelfPicker, shelf.possibleVariations.Count - 1)];
            layouts.Add(layout);
            layout.GetComponent<ShelfItemContainer>()?.SetItems();
        }
        Shuffle(layouts);

        int count = GetFridgeItemCount();
        // A drawn layout may have no unused item left and give null, so the number of tries is
        // capped and the game can start with fewer items than asked. With three shelves of 4
        // stocked items, 10 picks leave only 2 of 12, so dry shelves are likely near the end.
        for (int attempts = 0; attempts < 100 && allSelectedOriginalItems.Count < count && layouts.Count > 0; attempts++)
        {
            var item = GetRandomItemFromShelf(layouts[GameRandom.Shared.Range(0, layouts.Count)]);
            if (item is not null && !allSelectedOriginalItems.Contains(item)) allSelectedOriginalItems.Add(item);
        }
        foreach (var target in allSelectedOriginalItems) SetAlpha(target, dragAlpha);
        FillTrays(allSelectedOriginalItems);
        lastActivityTime = Time.TotalTime;
        _hintAt = Time.TotalTime + 0.5f;
    }

    /// <summary>
    /// Compares the whole sprite key, folder included; an item without an image or sprite counts as
    /// small.
    /// </summary>
    public bool IsLargeItem(SceneObject item) => item.GetComponent<Image>()?.Sprite is { } key && largeItemSprites.Contains(key);

    public void StartDrag(DraggableItem item)
    {
        if (handObject is { Active: true })
        {
            StopHandTutorial();
            tutorialItemCount++;
        }
        lastActivityTime = Time.TotalTime;
        _dragged = item;
    }

    public void EndDrag()
    {
        // Without a held copy there is nothing to drop. The field is cleared before the drop is
        // handled, so a repeated call does nothing.
        if (_dragged is not { } item) return;
        _dragged = null;
        var corners = item.RectTransform.GetWorldCorners();
        // The middle of the copy's bottom edge is tested, not its centre. Both points go through
        // InCanvas, so Lands compares them in the same space.
        var bottom = (corners[0] + corners[3]) / 2f;
        if (item.CorrectPosition is { } spot && FridgeTrays.Lands(InCanvas(bottom), InCanvas(spot.Transform.Position2D)))
            PlaceItemInCorrectSpot(item, spot);
        else ReturnItemToGrid(item);
    }

    public void ReturnItemToGrid(DraggableItem item)
    {
        lastActivityTime = Time.TotalTime;
        item.ReturnToTray();
    }

    public void PlaceItemInCorrectSpot(DraggableItem item, SceneObject spot)
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Pop);
        lastActivityTime = Time.TotalTime;
        SetAlpha(spot, 1f);
        spot.Transform.TweenPunchScale(new Vector3(0.18f, 0.18f, 0f), 0.35f).SetLink(spot);
        // Must come before the count check below, which decides whether the phase is over.
        selectedItems.Remove(item);
        // Hidden now: the destroy only happens after this frame is drawn, and the copy must not show beside its spot.
        item.SceneObject.SetActive(false);
        item.SceneObject.Destroy();
        var crumbs = CozyArt.Crumbs(spot, "Sparkle", Palette.Glow, Palette.Gold, 10);
        crumbs.Play();

        // With the trays done, an empty waiting list wins at once; otherwise the phase number
        // rises now and the new copies come half a second later.
        if (selectedItems.Count == 0)
        {
            if (itemsToPlaceInPhaseTwo.Count == 0) { StopHandTutorial(); Win(); }
            else { currentPhase++; After(0.5f, StartNextPhase).Forget(this); }
        }
        else if (InFirstRun && tutorialItemCount == 0)
        {
            // As long as no drag has begun under the hand, each placed copy moves the first-run
            // hint to one second from now.
            StopHandTutorial();
            _hintAt = Time.TotalTime + 1f;
        }
    }

    public void StartNextPhase()
    {
        StopHandTutorial();
        // Past the last phase the items still waiting are dropped and the game counts as won.
        if (currentPhase > maxPhases) { itemsToPlaceInPhaseTwo.Clear(); Win(); return; }
        foreach (var tray in new[] { draggableGroup1, draggableGroup2 })
            if (tray is not null) foreach (var child in tray.SceneObject.Children.ToList()) child.Destroy();
        selectedItems.Clear();
        // FillTrays appends to the waiting list, so it works from a copy and the list is emptied
        // first; otherwise items dealt now would still be waiting and come back in the next phase.
        var waiting = itemsToPlaceInPhaseTwo.ToList();
        itemsToPlaceInPhaseTwo.Clear();
        FillTrays(waiting);
        // Items wait but none got a slot: winning here keeps the player from facing empty trays
        // with no way on.
        if (selectedItems.Count == 0 && itemsToPlaceInPhaseTwo.Count > 0)
        {
            itemsToPlaceInPhaseTwo.Clear();
            Win();
        }
    }

    /// <summary>
    /// Tray 1 is filled first, so selectedItems[0], the copy the hand points at, comes from there
    /// whenever that tray gets an item.
    /// </summary>
    private void FillTrays(List<SceneObject> targets)
    {
        var (tray1, tray2, wait) = FridgeTrays.Place(targets, IsLargeItem);
        foreach (var t in tray1) PlaceItemForDragging(t, draggableGroup1);
        foreach (var t in tray2) PlaceItemForDragging(t, draggableGroup2);
        itemsToPlaceInPhaseTwo.AddRange(wait);
    }

    /// <summary>
    /// Converts a world point to the drag layer's local space; without a drag layer it stays in
    /// world space.
    /// </summary>
    private Vector2 InCanvas(Vector2 world) => dragLayer is null ? world : dragLayer.Transform.InverseTransformPoint(world);

    private static void SetAlpha(SceneObject item, float alpha)
    {
        // Reaches inactive child images too, so no part of the item keeps its old alpha.
        foreach (var image in item.GetComponentsInChildren<Image>(includeInactive: true))
            image.Color = image.Color.WithAlpha(alpha);
    }

    private static void Shuffle<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // Swaps each place with itself or a later one, so settled places stay put: with 3
            // items and i = 1, the draw is 0 or 1 and j is 1 or 2.
            int j = i + GameRandom.Shared.Range(0, list.Count - i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
