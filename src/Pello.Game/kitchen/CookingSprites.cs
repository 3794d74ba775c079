using Pello;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen's translation tables between food items, teas, toppings and containers, and the picture of a container
/// at its current upgrade level. A value outside a table logs (where the table says so) and gives its fallback, so a
/// caller always carries on.
/// </summary>
/// <remarks>Main thread. The tables need no set-up; the pictures read the level on every request.</remarks>
public class CookingSprites : SingletonComponent<CookingSprites>
{
    /// <summary>The upgrade data by container, built from the shop's settings on start or on the first picture asked for.</summary>
    public Dictionary<ContainerType, UpgradeData>? upgradeDataMap;

    /// <summary>The settings the map is built from; the shipped catalogue unless a test hands its own.</summary>
    public IReadOnlyList<UpgradeManager.UpgradeSettings>? settingsSource;

    protected override void Start() => InitializeUpgradeDataMap();

    public static ContainerType MapFoodItemToContainerType(FoodItem food) => food switch
    {
        FoodItem.Taiyaki => ContainerType.Taiyaki,
        FoodItem.Waffle => ContainerType.Waffle,
        FoodItem.Mochi_Mizuyokan => ContainerType.Mochi_Mizuyokan,
        FoodItem.Mochi_Wagashi => ContainerType.Mochi_Wagashi,
        FoodItem.Mochi_Bunny => ContainerType.Mochi_Bunny,
        FoodItem.Mochi_Sakura => ContainerType.Mochi_Sakura,
        >= FoodItem.Taiyaki_Strawberry and <= FoodItem.Waffle_Vanilla => ContainerType.Taiyaki_Strawberry + (food - FoodItem.Taiyaki_Strawberry),
        _ => Missing("FoodItem", food.ToString(), ContainerType.ToppingBox_Apple),
    };

    public static FoodItem MapContainerTypeToFoodItem(ContainerType type) => type switch
    {
        ContainerType.Taiyaki => FoodItem.Taiyaki,
        ContainerType.Waffle => FoodItem.Waffle,
        ContainerType.Mochi_Mizuyokan => FoodItem.Mochi_Mizuyokan,
        ContainerType.Mochi_Wagashi => FoodItem.Mochi_Wagashi,
        ContainerType.Mochi_Bunny => FoodItem.Mochi_Bunny,
        ContainerType.Mochi_Sakura => FoodItem.Mochi_Sakura,
        >= ContainerType.Taiyaki_Strawberry and <= ContainerType.Waffle_Vanilla => FoodItem.Taiyaki_Strawberry + (type - ContainerType.Taiyaki_Strawberry),
        // The message names the food side, as it always has.
        _ => Missing("FoodItem", type.ToString(), FoodItem.Taiyaki),
    };

    /// <summary>True for the stations that hand out a food themselves (the ovens and the mochi); not the flavoured kinds.</summary>
    public static bool ContainerTypeIsFoodItem(ContainerType type) => type is >= ContainerType.Taiyaki and <= ContainerType.Mochi_Sakura;

    /// <summary>The tea's pot; None and anything else give ToppingBox_Apple without a message.</summary>
    public static ContainerType MapTeaTypeToContainerType(TeaType tea) => tea switch
    {
        TeaType.Oolong => ContainerType.Tea_Oolong,
        TeaType.ButterflyPea => ContainerType.Tea_Thai,
        TeaType.Matcha => ContainerType.Tea_Matcha,
        _ => ContainerType.ToppingBox_Apple,
    };

    public static TeaType MapContainerTypeToTeaType(ContainerType type) => type switch
    {
        ContainerType.Tea_Matcha => TeaType.Matcha,
        ContainerType.Tea_Oolong => TeaType.Oolong,
        ContainerType.Tea_Thai => TeaType.ButterflyPea,
        _ => Missing("ContainerType", type.ToString(), TeaType.Oolong),
    };

    public static ContainerType MapToppingToContainerType(Topping topping) => topping switch
    {
        Topping.ToppingBox_Apple => ContainerType.ToppingBox_Apple,
        Topping.ToppingBox_Tapioca => ContainerType.ToppingBox_Tapioca,
        _ => Missing("Topping", topping.ToString(), ContainerType.ToppingBox_Apple),
    };

    public static Topping MapContainerTypeToTopping(ContainerType type) => type switch
    {
        ContainerType.ToppingBox_Apple => Topping.ToppingBox_Apple,
        ContainerType.ToppingBox_Tapioca => Topping.ToppingBox_Tapioca,
        _ => Missing("ContainerType", type.ToString(), Topping.None),
    };

    /// <summary>The drink topping's container; None and anything else give ToppingBox_Apple without a message.</summary>
    public static ContainerType MapDrinkToppingToContainerType(DrinkTopping topping) => topping switch
    {
        DrinkTopping.Cream => ContainerType.DrinkTopping_Cream,
        DrinkTopping.Peach => ContainerType.DrinkTopping_Jelly,
        DrinkTopping.Blueberry => ContainerType.DrinkTopping_Blueberry,
        _ => ContainerType.ToppingBox_Apple,
    };

    private static T Missing<T>(string kind, string name, T fallback)
    {
        PPLogger.Error($"No mapping found for {kind}: {name}");
        return fallback;
    }

    /// <summary>(Re)builds the map from the settings in order; a later entry of a type replaces an earlier one.</summary>
    public void InitializeUpgradeDataMap()
    {
        var map = new Dictionary<ContainerType, UpgradeData>();
        foreach (var entry in settingsSource ?? UpgradeCatalogue.Current.Settings) map[entry.type] = entry.upgradeData;
        upgradeDataMap = map;
    }

    /// <summary>The order-bubble picture of the container at its current level.</summary>
    public string? GetContainerSprite(ContainerType type) => Pick(type, d => d.orderSprites, 0);

    /// <summary>The shop row's picture at the current level.</summary>
    public string? GetContainerSpriteInWindow(ContainerType type) => Pick(type, d => d.upgradeSpritesInWindow, 0);

    /// <summary>The shop row's picture of the next level (the last picture at the last level).</summary>
    public string? GetContainerSpriteInWindowNext(ContainerType type) => Pick(type, d => d.upgradeSpritesInWindow, 1);

    private string? Pick(ContainerType type, Func<UpgradeData, List<string>> preferred, int ahead)
    {
        if (upgradeDataMap is null) InitializeUpgradeDataMap();
        if (!upgradeDataMap!.TryGetValue(type, out var data))
        {
            PPLogger.Error("UpgradeData not found for type: " + type);
            return null;
        }
        int level = CookingController.GetContainerUpgrade(type) + ahead;
        return PickAt(preferred(data), level) ?? PickAt(data.upgradeSprites, level);
    }

    private static string? PickAt(List<string> list, int level) => list.Count == 0 ? null : list[Math.Clamp(level, 0, list.Count - 1)];
}
