using Pello;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>The kitchen's upgrade shop panel: the settings of every shop container and the shop's rules.</summary>
/// <remarks>Main thread.</remarks>
public partial class UpgradeManager : SingletonComponent<UpgradeManager>
{
    /// <summary>The shop's five tabs.</summary>
    public enum Category
    {
        Drinks = 0,
        Mochi = 1,
        Toppings = 2,
        Baking = 3,
        Other = 4,
    }

    public delegate void OnItemUpgradedDelegate(ContainerType type);

    /// <summary>One shop container: its upgrade data and the station where the stars appear after an upgrade.</summary>
    public sealed class UpgradeSettings
    {
        public ContainerType type;
        public UpgradeData upgradeData = new();
        public RectTransform? target;
    }

    private UpgradeShop? shop;

    /// <summary>The rules over the shipped settings (or those a test installs before the shop wakes).</summary>
    public UpgradeShop Shop => shop ??= new UpgradeShop(UpgradeCatalogue.Current);

    public IReadOnlyList<UpgradeSettings> allUpgradeSettings => Shop.Settings;

    public int GetUnlockDay(ContainerType type) => Shop.GetUnlockDay(type);

    public UpgradeData? GetUpgradeDataForType(ContainerType type) => Shop.GetUpgradeDataForType(type);

    public bool HasUpgradedAnything(int requiredUpgradeCount) => Shop.HasUpgradedAnything(requiredUpgradeCount);

    public bool HasAnyRemainingUpgrades() => Shop.HasAnyRemainingUpgrades();
}
