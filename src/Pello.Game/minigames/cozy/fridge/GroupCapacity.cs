namespace Pello;

/// <summary>One tray's slots: four, or three once it holds a big item (which takes two).</summary>
public sealed class GroupCapacity
{
    public const int Slots = 4;

    public bool hasLargeItem;
    public int maxSlots = Slots;
    public int usedSlots;

    public bool CanFit(int cost) => maxSlots >= usedSlots + cost;

    public void AddItem(int cost)
    {
        usedSlots += cost;
        if (cost != 2) return;
        hasLargeItem = true;
        maxSlots = 3;
    }
}
