using System.Globalization;
using System.Text;

namespace PP.Games.KitchenCraft;

/// <summary>
/// A customer's order: one to three items, each a <see cref="FoodItem"/> or a <see cref="TeaOrder"/>, in the order
/// they are shown and served. The class also keeps the day's counters that seed generated orders and answers the
/// kitchen's questions about orders (which stations an order needs, whether an ingredient suits any waiting drink).
/// </summary>
/// <remarks>Main thread. The counters live in memory only; they start at 1, 1 and 0 with every run.</remarks>
public sealed partial class CustomerOrder
{
    /// <summary>The kinds of additions a generated drink walks through.</summary>
    public enum AdditionType
    {
        Milk = 0,
        Ice = 1,
        DrinkTopping = 2,
        RegularTopping = 3,
    }

    /// <summary>The number of the next generated order of the day.</summary>
    public static int orderNum = 1;

    /// <summary>The number of the next generated drink of the day.</summary>
    public static int teaOrderNum = 1;

    /// <summary>Repeated failures of the current day since a day was last won, in this run.</summary>
    public static int failureCount;

    public const float SimpleOrderChance = 0.4f;
    public const float FastItemChance = 0.6f;
    public const float SlowItemChance = 0.4f;
    public const int FailureThreshold = 2;

    /// <summary>The items in display and service order.</summary>
    public List<object?> Items { get; } = new();

    /// <summary>Every day, a retried one too, numbers its generated orders and drinks from 1.</summary>
    public static void StartLevel()
    {
        orderNum = 1;
        teaOrderNum = 1;
    }

    public static void OnLevelFailed() => failureCount++;

    public static void OnLevelCompleted() => failureCount = 0;

    /// <summary>
    /// The stations the order needs, in item order: a food's container of the same name; for drinks Cups once, then per
    /// drink its tea pot and its additions. Repeats stay.
    /// </summary>
    public static List<ContainerType> GetContainerTypesInOrder(CustomerOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        var containers = new List<ContainerType>();
        foreach (object? item in order.Items)
        {
            switch (item)
            {
                case FoodItem food:
                    containers.Add(Enum.Parse<ContainerType>(food.ToString()));
                    break;
                case TeaOrder drink:
                    if (!containers.Contains(ContainerType.Cups)) containers.Add(ContainerType.Cups);
                    if (drink.Tea != TeaType.None) containers.Add(CookingSprites.MapTeaTypeToContainerType(drink.Tea));
                    if (drink.RequiresMilk) containers.Add(ContainerType.Milk);
                    if (drink.IceAmount) containers.Add(ContainerType.IceBox);
                    if (drink.RequiredTopping != Topping.None) containers.Add(CookingSprites.MapToppingToContainerType(drink.RequiredTopping));
                    if (drink.RequiredDrinkTopping != DrinkTopping.None) containers.Add(CookingSprites.MapDrinkToppingToContainerType(drink.RequiredDrinkTopping));
                    break;
            }
        }
        return containers;
    }

    public static bool ContainsContainerType(CustomerOrder order, ContainerType type) => GetContainerTypesInOrder(order).Contains(type);

    /// <summary>
    /// Whether the container just put into the cup suits a waiting customer who ordered a drink: true at the first such
    /// customer whose order uses it, true when nobody waiting wants a drink, false otherwise.
    /// </summary>
    public static bool CheckIfLastContainerMatchesAnyOrderDrink(ContainerType type)
    {
        bool anyDrink = false;
        foreach (CustomerOrder? order in CustomerManager.ActiveOrders())
        {
            if (order is null) continue;
            var containers = GetContainerTypesInOrder(order);
            if (!containers.Contains(ContainerType.Cups)) continue;
            anyDrink = true;
            if (containers.Contains(type)) return true;
        }
        return !anyDrink;
    }

    public override string ToString()
    {
        if (Items.Count == 0) return "CustomerOrder: No items";
        var text = new StringBuilder();
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, "CustomerOrder ({0} items):", Items.Count));
        for (int n = 0; n < Items.Count; n++)
        {
            text.Append(string.Format(CultureInfo.InvariantCulture, "  {0}. ", n + 1));
            switch (Items[n])
            {
                case FoodItem food:
                    text.AppendLine("Food: " + food);
                    break;
                case TeaOrder drink:
                    text.AppendLine("Tea: " + drink.Tea);
                    var additions = new List<string>();
                    if (drink.RequiresMilk) additions.Add("with Milk");
                    if (drink.IceAmount) additions.Add("with Ice");
                    if (drink.RequiredTopping != Topping.None) additions.Add($"with {drink.RequiredTopping} topping");
                    if (drink.RequiredDrinkTopping != DrinkTopping.None) additions.Add($"with {drink.RequiredDrinkTopping} drink topping");
                    if (additions.Count > 0) text.AppendLine("     " + string.Join(", ", additions));
                    break;
                case var other:
                    text.AppendLine("Unknown item: " + (other?.GetType().Name ?? "null"));
                    break;
            }
        }
        return text.ToString().TrimEnd();
    }

    internal static void ResetForTests()
    {
        orderNum = 1;
        teaOrderNum = 1;
        failureCount = 0;
    }
}
