using PP.Games.KitchenCraft;

namespace Pello;

/// <summary>
/// The kitchen's item-unlocked popup, as far as the upgrade shop hands it the containers that unlock today: it only
/// records them, in order, until the popup itself is built.
/// </summary>
/// <remarks>Main thread; static, fresh with every process.</remarks>
public static class ItemUnlocked
{
    private static readonly List<UpgradeData> Queued = new();

    public static IReadOnlyList<UpgradeData> QueuedUpgrades => Queued;

    public static void EnqueueUpgrades(IEnumerable<UpgradeData> upgrades) => Queued.AddRange(upgrades);

    internal static void ResetForTests() => Queued.Clear();
}
