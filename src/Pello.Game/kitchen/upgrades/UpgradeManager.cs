using System.Collections;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen's upgrade shop panel: one row per shop container under its tab, sorted by unlock day, refreshed when the
/// shop shows and after each upgrade. Stations open it on their row; its own button closes it.
/// </summary>
/// <remarks>Main thread; one per kitchen panel.</remarks>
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

    /// <summary>Makes one row under a tab's list.</summary>
    public Func<SceneObject, UpgradeItem>? upgradeItemTemplate;

    public RectTransform? drinksParent, mochiParent, toppingsParent, bakingParent, otherParent;
    public TabController? _Navigation;
    public SceneObject? _UpgradeUI;
    public ScrollRect? mainScrollRect;
    public SceneObject? _DiscountButton;
    public CookingSprites? pictures;

    /// <summary>The button of a free mochi level, for the mochi lesson.</summary>
    public RectTransform? tutorialButton;

    /// <summary>For the mochi lesson: the station button that opens the shop on the mochi's row, and the shop's own
    /// buttons that rest while it points into the shop (the close button first).</summary>
    public RectTransform? counterTutorialButton;
    public List<Button> buttonsForTutorial = new();

    public readonly Dictionary<Category, RectTransform?> categoryParents = new();
    public readonly Dictionary<ContainerType, UpgradeItem> upgradeItems = new();
    public List<UpgradeData> newlyUnlockedUpgrades = new();

    private UpgradeShop? shop;

    /// <summary>The rules over the shipped settings (or those a test installs before the shop wakes).</summary>
    public UpgradeShop Shop => shop ??= new UpgradeShop(UpgradeCatalogue.Current);

    public IReadOnlyList<UpgradeSettings> allUpgradeSettings => Shop.Settings;

    public bool discountAvailable => Shop.discountAvailable;

    protected override void Awake()
    {
        base.Awake();
        categoryParents[Category.Drinks] = drinksParent;
        categoryParents[Category.Mochi] = mochiParent;
        categoryParents[Category.Toppings] = toppingsParent;
        categoryParents[Category.Baking] = bakingParent;
        categoryParents[Category.Other] = otherParent;
        foreach (var settings in Shop.Settings)
        {
            if (upgradeItemTemplate is null || categoryParents[UpgradeShop.GetCategoryForItem(settings.type)] is not { } parent) continue;
            UpgradeItem row = upgradeItemTemplate(parent.SceneObject);
            ContainerType type = settings.type;
            row._UpgradeBtn?.OnClick.AddListener(() => HandleUpgradeButton(type));
            upgradeItems[type] = row;
            row.SceneObject.SetActive(true);
        }
        newlyUnlockedUpgrades = Shop.CollectNewlyUnlocked(ItemUnlocked.Find(SceneObject));
    }

    protected override void OnEnable()
    {
        if (mainScrollRect is not null) mainScrollRect.Enabled = false;
        UpdateAllUpgradeItems();
        if (_Navigation is not null) _Navigation.TabChanged += TabChanged;
    }

    protected override void OnDisable()
    {
        if (_Navigation is not null) _Navigation.TabChanged -= TabChanged;
    }

    public int GetUnlockDay(ContainerType type) => Shop.GetUnlockDay(type);

    public UpgradeData? GetUpgradeDataForType(ContainerType type) => Shop.GetUpgradeDataForType(type);

    public bool HasUpgradedAnything(int requiredUpgradeCount) => Shop.HasUpgradedAnything(requiredUpgradeCount);

    public bool HasAnyRemainingUpgrades() => Shop.HasAnyRemainingUpgrades();

    public Category GetCategoryForItem(ContainerType type) => UpgradeShop.GetCategoryForItem(type);

    /// <summary>Shows the shop panel, with the discount read anew.</summary>
    public void ShowShop()
    {
        _UpgradeUI?.SetActive(true);
        CheckDiscount();
    }

    public void CheckDiscount()
    {
        Shop.CheckDiscount(GameClock.Now);
        UpdateAllUpgradeItems();
        _DiscountButton?.SetActive(Shop.discountAvailable);
    }

    public void HandleUpgradeButton(ContainerType type)
    {
        if (Shop.HandleUpgradeButton(type) == UpgradeOutcome.Upgraded && Shop.GetUpgradeDataForType(type) is { } data) UpdateUpgradeItem(type, data);
    }

    public void UpdateAllUpgradeItems()
    {
        foreach (var settings in Shop.Settings) UpdateUpgradeItem(settings.type, settings.upgradeData);
    }

    public void UpdateUpgradeItem(ContainerType type, UpgradeData data)
    {
        if (!upgradeItems.TryGetValue(type, out var row)) return;
        UpgradeRowState state = Shop.DescribeRow(type, data, pictures);
        row.Show(state);
        if (state.FreeUpgrade && row._UpgradeBtn is not null) tutorialButton = row._UpgradeBtn.GetComponent<RectTransform>();
    }

    /// <summary>Switches to the container's tab (and logs the tap).</summary>
    public void OpenCategoryForContainerType(ContainerType type) => _Navigation?.ChangeTab(UpgradeShop.OpenCategoryForContainerType(type));

    public void TabChanged(int tab) => UpgradeShop.TabChanged(tab);

    public RectTransform? GetRectForContainerType(ContainerType type) => upgradeItems.GetValueOrDefault(type)?.GetComponent<RectTransform>();

    /// <summary>Brings the container's row into view.</summary>
    public void ScrollToContainerType(ContainerType type)
    {
        if (mainScrollRect is null || GetRectForContainerType(type) is not { } row) return;
        mainScrollRect.StopMovement();
        if (mainScrollRect.Content is { } content)
        {
            content.OffsetMin = new System.Numerics.Vector2(0, content.OffsetMin.Y);
            content.OffsetMax = new System.Numerics.Vector2(0, content.OffsetMax.Y);
        }
        mainScrollRect.FocusOnItem(row);
        mainScrollRect.Enabled = true;
    }

    /// <summary>Scrolls once the tab's rows are laid out, a tenth of a second later on the real clock.</summary>
    public void ScrollToContainerTypeSoon(ContainerType type) => StartRoutine(ScrollLater(type));

    private IEnumerator ScrollLater(ContainerType type)
    {
        yield return new WaitForSecondsRealtime(0.1f);
        ScrollToContainerType(type);
    }
}
