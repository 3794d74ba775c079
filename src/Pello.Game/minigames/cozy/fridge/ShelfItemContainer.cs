/*
 * Shuffles a shelf's items, then walks them in their new order and switches on the first ones
 * allowed, up to numOfActiveItems. SetItems fills activeItems, which both getters read, so it must
 * run first.
 */
using Pello.Platform.Core;

namespace Pello;

/// <summary>One layout of a fridge shelf: which of its items are stocked this game, shuffled into new places.</summary>
public sealed class ShelfItemContainer : Component
{
    public int numOfActiveItems;
    public List<SceneObject> shelfItems = new();
    public List<SceneObject> ignoredItems = new();
    public List<SceneObject> activeItems = new();

    public void SetItems()
    {
        if (shelfItems.Count == 0) return;
        activeItems.Clear();
        var random = GameRandom.Shared;
        // Each pass swaps the last unsettled slot with a random one at or before it, so no item is
        // lost or doubled.
        for (int k = shelfItems.Count; k >= 2; k--)
        {
            int j = random.Range(0, k);
            (shelfItems[k - 1], shelfItems[j]) = (shelfItems[j], shelfItems[k - 1]);
        }
        for (int i = 0; i < shelfItems.Count; i++)
        {
            var item = shelfItems[i];
            item.SiblingIndex = i;
            // An ignored item uses up no place: with a limit of 2 and the order A, B (ignored), C,
            // D, the stocked items are A and C.
            bool stock = activeItems.Count < numOfActiveItems && !ignoredItems.Contains(item);
            item.SetActive(stock);
            if (stock) activeItems.Add(item);
        }
    }

    public List<SceneObject> GetActiveItems() => new(activeItems);

    public List<SceneObject> GetSelectableItems() =>
        activeItems.Where(i => i is { IsDestroyed: false, ActiveSelf: true, ActiveInHierarchy: true }).ToList();
}
