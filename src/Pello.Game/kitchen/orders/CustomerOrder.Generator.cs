using Pello;

namespace PP.Games.KitchenCraft;

// The seeded order generator. Every value is drawn from a DeterministicRandom made for (day, counter): the order
// source for (day, orderNum) and, for each drink, a source for (day, teaOrderNum). The item count and every fast or
// slow pick start a fresh source from the order's seed and take its first values, so all the mochi of one order are
// one kind. Thresholds are single-precision values compared with the double draws, as the chances always were.
public sealed partial class CustomerOrder
{
    private static readonly FoodItem[] FastItems = [FoodItem.Mochi_Mizuyokan, FoodItem.Mochi_Wagashi, FoodItem.Mochi_Bunny, FoodItem.Mochi_Sakura];

    private static int Day => GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire);

    private static bool Unlocked(ContainerType type) => UpgradeCatalogue.Current.IsUnlocked(type, Day);

    /// <summary>A new order for the definition's kind from the unlocked foods, teas and toppings; moves the order counter on.</summary>
    public static CustomerOrder GenerateRandomCustomerOrder(CustomerData? definition)
    {
        int day = Day;
        var g = new DeterministicRandom(day, orderNum);
        var order = new CustomerOrder();
        CustomerType kind = definition?.type ?? CustomerType.Normal;
        int count = 0;
        bool simple;
        switch (kind)
        {
            case CustomerType.Impatient:
                simple = g.NextDouble() < 0.4f;
                break;
            case CustomerType.Vip:
                count = g.NextDouble() < 0.7f ? 2 : 1;
                simple = g.NextDouble() < 0.7f;
                break;
            default:
                count = GenerateOrdersForCustomer();
                simple = g.NextDouble() < GetSimpleOrderChance();
                break;
        }
        var foods = GetUnlockedFoodItems();
        var teas = GetUnlockedTeaTypes();
        switch (kind)
        {
            case CustomerType.Impatient:
                FillImpatient(order, g, simple, foods, teas);
                break;
            case CustomerType.Vip:
                FillVip(order, g, count, simple, foods, teas);
                break;
            default:
                for (int n = 0; n < count; n++)
                {
                    double u = g.NextDouble();
                    if (simple) order.Items.Add(u < FastItemChance ? GetRandomFastItem(foods) : CreateSimpleTeaOrder(teas));
                    else order.Items.Add(u < SlowItemChance ? GetRandomSlowItem(foods) : CreateRandomTeaOrder(teas));
                }
                break;
        }
        orderNum++;
        return order;
    }

    private static void FillImpatient(CustomerOrder order, DeterministicRandom g, bool simple, List<FoodItem> foods, List<TeaType> teas)
    {
        double u2 = g.NextDouble();
        if (simple)
        {
            Pair(order, CreateSimpleTeaOrder(teas), GetRandomFastItem(foods), u2 < 0.5);
            return;
        }
        double u3 = g.NextDouble();
        bool drink = u2 < 0.5, slow = u3 < 0.6f;
        if (drink && slow) Pair(order, CreateRandomTeaOrder(teas), GetRandomSlowItem(foods), g.NextDouble() < 0.5);
        else if (drink) Pair(order, CreateRandomTeaOrder(teas), GetRandomFastItem(foods), g.NextDouble() < 0.5);
        else if (slow) Pair(order, GetRandomSlowItem(foods), GetRandomFastItem(foods), g.NextDouble() < 0.5);
        else
        {
            order.Items.Add(GetRandomFastItem(foods));
            order.Items.Add(GetRandomFastItem(foods));
        }
    }

    // Both items are made first (in this order) and then placed.
    private static void Pair(CustomerOrder order, object first, object second, bool firstGoesFirst)
    {
        order.Items.Add(firstGoesFirst ? first : second);
        order.Items.Add(firstGoesFirst ? second : first);
    }

    private static void FillVip(CustomerOrder order, DeterministicRandom g, int count, bool simple, List<FoodItem> foods, List<TeaType> teas)
    {
        int drinkAt = g.NextDouble() < 0.5 ? g.Next(0, count) : -1;
        bool slowPlaced = false;
        for (int n = 0; n < count; n++)
        {
            if (n == drinkAt) order.Items.Add(simple ? CreateSimpleTeaOrder(teas) : CreateRandomTeaOrder(teas));
            else if (simple || slowPlaced) order.Items.Add(GetRandomFastItem(foods));
            else if (g.NextDouble() < 0.5)
            {
                order.Items.Add(GetRandomSlowItem(foods));
                slowPlaced = true;
            }
            else order.Items.Add(GetRandomFastItem(foods));
        }
    }

    /// <summary>A normal customer's item count: 1 or 2, and from day 11 a quarter of orders 1 to 3.</summary>
    public static int GenerateOrdersForCustomer()
    {
        var c = new DeterministicRandom(Day, orderNum);
        if (Day > 10 && c.NextDouble() < 0.25) return c.Next(1, 4);
        return c.Next(1, 3);
    }

    public static float GetSimpleOrderChance() => failureCount >= FailureThreshold ? 0.5f : SimpleOrderChance;

    /// <summary>The base food of every unlocked food item, in enumeration order (taiyaki and waffle may repeat).</summary>
    public static List<FoodItem> GetUnlockedFoodItems()
    {
        var foods = new List<FoodItem>();
        foreach (FoodItem food in Enum.GetValues<FoodItem>())
        {
            FoodItem baseItem = food.IsTaiyaki() ? FoodItem.Taiyaki : food.IsWaffle() ? FoodItem.Waffle : food;
            if (Unlocked(CookingSprites.MapFoodItemToContainerType(baseItem))) foods.Add(baseItem);
        }
        return foods;
    }

    public static List<TeaType> GetUnlockedTeaTypes() =>
        [.. new[] { TeaType.Oolong, TeaType.ButterflyPea, TeaType.Matcha }.Where(t => Unlocked(CookingSprites.MapTeaTypeToContainerType(t)))];

    public static List<Topping> GetUnlockedToppings() =>
        [.. new[] { Topping.ToppingBox_Apple, Topping.ToppingBox_Tapioca }.Where(t => Unlocked(CookingSprites.MapToppingToContainerType(t)))];

    public static List<DrinkTopping> GetUnlockedDrinkToppings() =>
        [.. new[] { DrinkTopping.Cream, DrinkTopping.Peach, DrinkTopping.Blueberry }.Where(t => Unlocked(CookingSprites.MapDrinkToppingToContainerType(t)))];

    /// <summary>An available mochi kind; Mochi_Sakura when none is.</summary>
    public static FoodItem GetRandomFastItem(List<FoodItem> available)
    {
        var candidates = FastItems.Where(available.Contains).ToList();
        return candidates.Count == 0 ? FoodItem.Mochi_Sakura : candidates[new DeterministicRandom(Day, orderNum).Next(0, candidates.Count)];
    }

    /// <summary>An available pastry; before any oven is open a mochi that is (an order nobody can bake
    /// would leave its customer waiting for good), and Taiyaki when nothing at all is.</summary>
    public static FoodItem GetRandomSlowItem(List<FoodItem> available)
    {
        var candidates = new List<FoodItem>();
        if (Unlocked(ContainerType.Taiyaki)) candidates.Add(FoodItem.Taiyaki);
        if (Unlocked(ContainerType.Waffle)) candidates.Add(FoodItem.Waffle);
        if (!candidates.Any(available.Contains))
            return FastItems.Any(available.Contains) ? GetRandomFastItem(available) : FoodItem.Taiyaki;
        return candidates[new DeterministicRandom(Day, orderNum).Next(0, candidates.Count)];
    }

    /// <summary>A drink of an available tea, perhaps with milk and ice, no toppings.</summary>
    public static TeaOrder CreateSimpleTeaOrder(List<TeaType> teas)
    {
        var s = new DeterministicRandom(Day, teaOrderNum);
        var drink = new TeaOrder { Tea = PickTea(s, teas) };
        drink.RequiresMilk = s.NextDouble() < GetMilkChance();
        drink.IceAmount = s.NextDouble() < GetIceChance();
        teaOrderNum++;
        return drink;
    }

    /// <summary>A drink of an available tea with up to three additions, walked in a shuffled order.</summary>
    public static TeaOrder CreateRandomTeaOrder(List<TeaType> teas)
    {
        var s = new DeterministicRandom(Day, teaOrderNum);
        var drink = new TeaOrder { Tea = PickTea(s, teas) };
        AdditionType[] additions = [AdditionType.Milk, AdditionType.Ice, AdditionType.DrinkTopping, AdditionType.RegularTopping];
        for (int n = 3; n > 0; n--)
        {
            int k = s.Next(0, n + 1);
            (additions[n], additions[k]) = (additions[k], additions[n]);
        }
        var toppings = GetUnlockedToppings();
        var drinkToppings = GetUnlockedDrinkToppings();
        int made = 0;
        foreach (AdditionType addition in additions)
        {
            if (made >= 3) break;
            switch (addition)
            {
                case AdditionType.Milk:
                    if (s.NextDouble() < GetMilkChance()) { drink.RequiresMilk = true; made++; }
                    break;
                case AdditionType.Ice:
                    if (s.NextDouble() < GetIceChance()) { drink.IceAmount = true; made++; }
                    break;
                case AdditionType.DrinkTopping:
                    if (drinkToppings.Count == 0) break;
                    if (s.NextDouble() < GetDrinkToppingChance())
                    {
                        drink.RequiredDrinkTopping = drinkToppings[s.Next(0, drinkToppings.Count)];
                        made++;
                    }
                    break;
                case AdditionType.RegularTopping:
                    if (toppings.Count == 0) break;
                    int most = Math.Min(GetMaxToppings(), 3 - made);
                    if (most < 1) break;
                    int picks = s.Next(1, most + 1);
                    made += picks;
                    // A cup holds one topping: the last pick stands.
                    for (int n = 0; n < picks; n++) drink.RequiredTopping = toppings[s.Next(0, toppings.Count)];
                    break;
            }
        }
        teaOrderNum++;
        return drink;
    }

    // Content unlocks a tea on day 1, so this only guards content that lost it: the default drink, never a crash.
    private static TeaType PickTea(DeterministicRandom s, List<TeaType> teas)
    {
        if (teas.Count > 0) return teas[s.Next(0, teas.Count)];
        PPLogger.Error($"[CustomerOrder] No tea is unlocked on day {Day}; the drink is {TeaType.Oolong}.");
        return TeaType.Oolong;
    }

    public static float GetMilkChance() => MathF.Min(0.3f + 0.02f * Day, 0.8f);

    public static float GetIceChance() => MathF.Min(0.3f + 0.02f * Day, 0.8f);

    public static float GetDrinkToppingChance() => Day < 10 ? 0f : MathF.Min(0.05f + 0.03f * (Day - 10), 0.5f);

    public static int GetMaxToppings() => Day < 16 ? 1 : 2;
}
