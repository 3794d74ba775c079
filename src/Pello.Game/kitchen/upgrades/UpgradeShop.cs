using System.Globalization;
using Pello;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>What one shop row shows for a container: texts already localized, and which parts are visible.</summary>
public sealed record UpgradeRowState(
    ContainerType Type,
    int Level,
    string Title,
    string Description,
    string? CurrentPicture,
    string? NextPicture,
    bool UpgradeRemains,
    string ButtonText,
    bool ShowStats,
    bool ShowSecondStat,
    string Stat1,
    string Stat2,
    string UpgradeDescription,
    bool FreeUpgrade,
    bool Locked);

/// <summary>How a press of a row's upgrade button ended.</summary>
public enum UpgradeOutcome
{
    Upgraded,
    /// <summary>Not enough gold notes: the shortfall popup opened.</summary>
    Shortfall,
    Locked,
    AtHighestLevel,
    NoSettings,
}

/// <summary>
/// The upgrade shop's rules, apart from its rows' views: prices with the kitchen discount, buying the next level,
/// what each row shows, the unlocks of the day, and the questions other parts ask (unlock days, anything upgraded).
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class UpgradeShop
{
    /// <summary>The colour the price is written in while the kitchen discount runs.</summary>
    public const string DiscountColour = "<color=#ffd000>";

    private static readonly (UpgradeManager.Category Category, int Tab, ContainerType[] Items)[] Categories =
    [
        (UpgradeManager.Category.Drinks, 0, [ContainerType.Cups, ContainerType.Trays, ContainerType.IceBox, ContainerType.Tea_Matcha, ContainerType.Tea_Oolong, ContainerType.Tea_Thai, ContainerType.Milk]),
        (UpgradeManager.Category.Mochi, 2, [ContainerType.Mochi_Mizuyokan, ContainerType.Mochi_Wagashi, ContainerType.Mochi_Bunny, ContainerType.Mochi_Sakura]),
        (UpgradeManager.Category.Toppings, 1, [ContainerType.ToppingBox_Apple, ContainerType.ToppingBox_Tapioca, ContainerType.DrinkTopping_Cream, ContainerType.DrinkTopping_Jelly, ContainerType.DrinkTopping_Blueberry]),
        (UpgradeManager.Category.Baking, 3, [ContainerType.Taiyaki, ContainerType.Waffle]),
        (UpgradeManager.Category.Other, 4, [ContainerType.Trash_Can]),
    ];

    private static readonly string[] TabNames = ["Drinks", "Topping", "Mochi", "Baking", "Other"];

    public UpgradeShop(UpgradeCatalogue catalogue)
    {
        Catalogue = catalogue ?? throw new ArgumentNullException(nameof(catalogue));
    }

    public UpgradeCatalogue Catalogue { get; }

    public IReadOnlyList<UpgradeManager.UpgradeSettings> Settings => Catalogue.Settings;

    public bool discountAvailable { get; private set; }

    /// <summary>Entries upgraded while the shop was open; the stars go up on their stations when it closes.</summary>
    public List<UpgradeManager.UpgradeSettings> updatedSettings { get; } = new();

    /// <summary>Raised after each upgrade with the container upgraded.</summary>
    public event UpgradeManager.OnItemUpgradedDelegate? OnItemUpgraded;

    public static int Day => GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire);

    /// <summary>The tab's category of the container; a container in no list falls in Drinks.</summary>
    public static UpgradeManager.Category GetCategoryForItem(ContainerType type)
    {
        foreach (var (category, _, items) in Categories)
            if (items.Contains(type)) return category;
        return UpgradeManager.Category.Drinks;
    }

    public static int TabOf(UpgradeManager.Category category) => Categories.First(c => c.Category == category).Tab;

    /// <summary>The analytics name of a tab; empty outside 0-4.</summary>
    public static string TabName(int tab) => (uint)tab < (uint)TabNames.Length ? TabNames[tab] : string.Empty;

    public UpgradeData? GetUpgradeDataForType(ContainerType type) => Catalogue.GetUpgradeDataForType(type);

    public int GetUnlockDay(ContainerType type) => Catalogue.GetUnlockDay(type);

    /// <summary>The discount runs while the profile's kitchen timer is set and now is before it.</summary>
    public void CheckDiscount(DateTime nowLocal) =>
        discountAvailable = App.m_PlayerProfile?._DiscountKitchenTimer is { } until && nowLocal < until;

    /// <summary>The containers that unlock today, in settings order; queued for the unlock popup except on day 1.</summary>
    public List<UpgradeData> CollectNewlyUnlocked(ItemUnlocked? popup)
    {
        int day = Day;
        var today = Settings.Where(s => s.upgradeData.GetUnlockDay() == day).Select(s => s.upgradeData).ToList();
        if (today.Count > 0 && day > 1) popup?.EnqueueUpgrades(today);
        return today;
    }

    /// <summary>
    /// Buys the next level when the player has its price: gold notes, the stat, the level, the sound and the events.
    /// Without enough gold the shortfall popup opens, titled with the gap. A locked container, or one at its highest
    /// level, does nothing.
    /// </summary>
    public UpgradeOutcome HandleUpgradeButton(ContainerType type)
    {
        var settings = Settings.FirstOrDefault(s => s.type == type);
        if (settings is null) return UpgradeOutcome.NoSettings;
        var data = settings.upgradeData;
        if (Day < data.GetUnlockDay()) return UpgradeOutcome.Locked;
        int level = CookingController.GetContainerUpgrade(type);
        int next = level + 1;
        if (next >= data.upgradeSprites.Count) return UpgradeOutcome.AtHighestLevel;
        int gold = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);
        int price = data.GetCost(next, discountAvailable);
        if (gold >= price)
        {
            EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.GOLD_NOTES, price);
            App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.UpgradeBobaKitchen);
            CookingController.SetContainerUpgrade(type, next);
            if (!updatedSettings.Contains(settings)) updatedSettings.Add(settings);
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GetItem);
            Services.Analytics.Analytics.LogEventWithParams("upgrade_kitchen_item", new Dictionary<string, object?>
            {
                ["kitchen"] = "boba_bites",
                ["item"] = type.ToString(),
                ["discount_applied"] = discountAvailable,
            });
            Services.Analytics.AttributionEventTracker.TrackEvent("af_user_kitchen_slot", new Dictionary<string, string> { ["item"] = type.ToString() });
            OnItemUpgraded?.Invoke(type);
            return UpgradeOutcome.Upgraded;
        }
        if (gold < data.GetCost(next, false))
        {
            string title = LocalizationManager.Instance.GetLocalizedValue("contextual_kitchen_buy_more_title",
                (price - gold).ToString(CultureInfo.CurrentCulture));
            ReferenceHolder.Instance?.OpenNeedGoldNotesMenu(data, price, title);
        }
        return UpgradeOutcome.Shortfall;
    }

    /// <summary>What the row of the container shows now.</summary>
    public UpgradeRowState DescribeRow(ContainerType type, UpgradeData data, CookingSprites? pictures = null)
    {
        var loc = LocalizationManager.Instance;
        int saved = CookingController.GetContainerUpgrade(type);
        int level = data.ClampLevel(saved, data.upgradeSprites.Count, "level");
        string title = loc.GetLocalizedValue(data.At(data.localizationNameKeys, level, "name", string.Empty));
        string description = loc.GetLocalizedValue(data.At(data.localizationDescriptionKeys, level, "description", string.Empty));
        string? current = pictures?.GetContainerSpriteInWindow(type) ?? data.At(data.upgradeSprites, level, "picture", string.Empty);
        bool remains = level + 1 < data.upgradeSprites.Count;
        bool locked = Day < data.GetUnlockDay();
        string stat1 = string.Empty, stat2 = string.Empty, upgradeText = string.Empty, button = string.Empty, next = string.Empty;
        bool stats = data is UpgradeDataCookingMachine or UpgradeDataIce or UpgradeDataTea or UpgradeDataMochi;
        bool second = stats && remains;
        bool free = false;
        if (remains)
        {
            next = pictures?.GetContainerSpriteInWindowNext(type) ?? data.upgradeSprites[level + 1];
            string price = data.GetCost(level + 1, discountAvailable).ToString(CultureInfo.InvariantCulture);
            button = loc.GetLocalizedValue("generic_upgrade_gold", (discountAvailable ? DiscountColour : string.Empty) + price);
            switch (data)
            {
                case UpgradeDataCookingMachine oven:
                    (stat1, stat2) = (Whole(oven.At(oven.CookingTime, level, "cooking time", 0f)) + "s", Whole(oven.At(oven.CookingTime, level + 1, "cooking time", 0f)) + "s");
                    upgradeText = loc.GetLocalizedValue(oven.UpgradeDescription);
                    break;
                case UpgradeDataIce ice:
                    (stat1, stat2) = (Whole(ice.At(ice.RefillTime, level, "refill time", 0f)) + "s", Whole(ice.At(ice.RefillTime, level + 1, "refill time", 0f)) + "s");
                    upgradeText = loc.GetLocalizedValue(ice.UpgradeDescription);
                    break;
                case UpgradeDataTea tea:
                    string pour = " " + loc.GetLocalizedValue("kitchen_craft_pour");
                    (stat1, stat2) = (tea.At(tea.TeaCounter, level, "portions", 0) + pour, tea.At(tea.TeaCounter, level + 1, "portions", 0) + pour);
                    upgradeText = loc.GetLocalizedValue(tea.UpgradeDescription);
                    break;
                case UpgradeDataMochi mochi:
                    upgradeText = loc.GetLocalizedValue(mochi.At(mochi.UpgradeDescription, level, "upgrade description", string.Empty));
                    // The stock is written only while it still grows from the first levels.
                    if (level <= 1)
                        (stat1, stat2) = (Count(mochi.At(mochi.CapacityUpgrades, level, "capacity", 0)), Count(mochi.At(mochi.CapacityUpgrades, level + 1, "capacity", 0)));
                    if (data.GetCost(level + 1, false) == 0)
                    {
                        button = loc.GetLocalizedValue("generic_free");
                        free = true;
                    }
                    break;
            }
        }
        else
        {
            description = loc.GetLocalizedValue("generic_max_level");
            if (stats) upgradeText = loc.GetLocalizedValue("kitchen_craft_best_stats");
            stat1 = data switch
            {
                UpgradeDataCookingMachine oven => Whole(oven.At(oven.CookingTime, level, "cooking time", 0f)) + " " + loc.GetLocalizedValue("generic_seconds"),
                UpgradeDataIce ice => Whole(ice.At(ice.RefillTime, level, "refill time", 0f)) + " " + loc.GetLocalizedValue("generic_seconds"),
                UpgradeDataTea tea => tea.At(tea.TeaCounter, level, "portions", 0) + " " + loc.GetLocalizedValue("kitchen_craft_pours"),
                UpgradeDataMochi => loc.GetLocalizedValue("kitchen_craft_upgrade_mochi_best"),
                _ => string.Empty,
            };
        }
        if (locked)
        {
            button = loc.GetLocalizedValue("generic_locked");
            description = loc.GetLocalizedValue("kitchen_craft_unlocked_on", data.GetUnlockDay().ToString(CultureInfo.CurrentCulture));
        }
        return new UpgradeRowState(type, level, title, description, current, remains ? next : null, remains, button, stats, second,
            stat1, stat2, upgradeText, free, locked);
    }

    /// <summary>True once at least <paramref name="requiredUpgradeCount"/> containers are above level 0.</summary>
    public bool HasUpgradedAnything(int requiredUpgradeCount)
    {
        int count = 0;
        foreach (var s in Settings)
        {
            if (CookingController.GetContainerUpgrade(s.type) > 0) count++;
            if (count >= requiredUpgradeCount && count > 0)
            {
                PPLogger.Debug($"Upgraded anything (threshold {requiredUpgradeCount}): true");
                return true;
            }
        }
        PPLogger.Debug($"Upgraded anything (threshold {requiredUpgradeCount}): false");
        return false;
    }

    public bool HasAnyRemainingUpgrades()
    {
        foreach (var s in Settings)
        {
            if (CookingController.GetContainerUpgrade(s.type) < s.upgradeData.upgradeCosts.Count - 1)
            {
                PPLogger.Debug($"Remaining upgrade found for: {s.type}");
                return true;
            }
        }
        PPLogger.Debug("No remaining upgrades.");
        return false;
    }

    /// <summary>Logs the tap that opens a container's tab and answers that tab.</summary>
    public static int OpenCategoryForContainerType(ContainerType type)
    {
        Services.Analytics.Analytics.LogEventWithParams("tap_kitchen_item", new Dictionary<string, object?> { ["kitchen"] = "boba_bites", ["item"] = type.ToString() });
        return TabOf(GetCategoryForItem(type));
    }

    public static void TabChanged(int tab) =>
        Services.Analytics.Analytics.LogEventWithParams("select_kitchen_tab", new Dictionary<string, object?> { ["kitchen"] = "boba_bites", ["tab"] = TabName(tab) });

    private static string Whole(float seconds) => ((int)seconds).ToString(CultureInfo.CurrentCulture);

    private static string Count(int n) => n.ToString(CultureInfo.CurrentCulture);
}
