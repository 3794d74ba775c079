/*
 * Checks the orders that CustomerOrder generates across days, customer kinds and failure counts.
 * The result depends on static state: the player's day, the installed catalogue, the order and tea
 * numbers and the failure count. Each test therefore opens a CoreScope and sets up a profile
 * before asking for anything. Generate fixes the day and both numbers right before a call, so a
 * single order can be repeated in isolation.
 */
using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Orders;

public sealed class OrderGeneratorTests
{
    /// <summary>
    /// Generating advances the numbers, so they are written again on each call. Without that, a
    /// second call with equal arguments would start from other numbers and give another order.
    /// </summary>
    private static CustomerOrder Generate(int day, int orderNum, CustomerType kind, int teaOrderNum = 1)
    {
        KitchenContent.PlayerOnDay(day);
        (CustomerOrder.orderNum, CustomerOrder.teaOrderNum) = (orderNum, teaOrderNum);
        return CustomerOrder.GenerateRandomCustomerOrder(new CustomerData { type = kind });
    }

    private static List<FoodItem> Foods(CustomerOrder o) => [.. o.Items.OfType<FoodItem>()];

    private static List<TeaOrder> Drinks(CustomerOrder o) => [.. o.Items.OfType<TeaOrder>()];

    /// <summary>
    /// Simple means fast foods and drinks without either kind of topping; milk and ice are still
    /// allowed. A null or unknown item makes the order not simple, and an empty order would count
    /// as simple.
    /// </summary>
    private static bool IsSimpleShape(CustomerOrder o) =>
        o.Items.All(i => i is FoodItem f ? f.IsFastItem() : i is TeaOrder { RequiredTopping: Topping.None, RequiredDrinkTopping: DrinkTopping.None });

    [Fact]
    public void OverForty_Days_EveryOrderKeepsTheShapeItsCustomerKindAllows()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        var catalogue = KitchenContent.InstallShipped();
        var kinds = Enum.GetValues<CustomerType>();
        // These flags show that the run really met the rarer shapes. The range checks alone would
        // also pass if a third item or a second slow one never came up.
        bool sawThreeItems = false, sawSeveralSlow = false;
        // Runs twice, with 0 and with 2 failures, because the chance of a simple order differs
        // between them.
        for (int failures = 0; failures <= 2; failures += 2)
        {
            CustomerOrder.failureCount = failures;
            for (int day = 1; day <= 40; day++)
            {
                for (int n = 1; n <= 25; n++)
                {
                    foreach (var kind in kinds)
                    {
                        // The tea number is twice the order number, so the two differ in every
                        // order of the run.
                        var order = Generate(day, n, kind, teaOrderNum: n * 2);
                        Assert.Equal(n + 1, CustomerOrder.orderNum);
                        var foods = Foods(order);
                        var drinks = Drinks(order);
                        // One fresh source per pick, from the order's seed: one mochi kind and one pastry per order.
                        Assert.True(foods.Where(f => f.IsFastItem()).Distinct().Count() <= 1);
                        Assert.True(foods.Where(f => !f.IsFastItem()).Distinct().Count() <= 1);
                        Assert.All(foods, f => Assert.True(f is FoodItem.Taiyaki or FoodItem.Waffle || f.IsFastItem()));
                        // Mochi_Sakura is exempt from the unlock check because it is the fallback
                        // when no fast food is available.
                        Assert.All(foods.Where(f => f.IsFastItem()), f => Assert.True(catalogue.IsUnlocked(CookingSprites.MapFoodItemToContainerType(f), day) || f == FoodItem.Mochi_Sakura));
                        foreach (var drink in drinks)
                        {
                            // Counts milk, ice, drink topping and topping, of which a drink may
                            // have at most three. Milk, ice and a topping, for example, leave no
                            // room for a drink topping.
                            int additions = (drink.RequiresMilk ? 1 : 0) + (drink.IceAmount ? 1 : 0) + (drink.RequiredDrinkTopping != DrinkTopping.None ? 1 : 0) + (drink.RequiredTopping != Topping.None ? 1 : 0);
                            Assert.InRange(additions, 0, 3);
                            Assert.True(catalogue.IsUnlocked(CookingSprites.MapTeaTypeToContainerType(drink.Tea), day));
                            // The chance of a drink topping is 0 up to day 9 and first rises above
                            // it on day 10.
                            if (day < 10) Assert.Equal(DrinkTopping.None, drink.RequiredDrinkTopping);
                            if (drink.RequiredTopping != Topping.None) Assert.True(catalogue.IsUnlocked(CookingSprites.MapToppingToContainerType(drink.RequiredTopping), day));
                            if (drink.RequiredDrinkTopping != DrinkTopping.None) Assert.True(catalogue.IsUnlocked(CookingSprites.MapDrinkToppingToContainerType(drink.RequiredDrinkTopping), day));
                        }
                        switch (kind)
                        {
                            case CustomerType.Impatient:
                                Assert.Equal(2, order.Items.Count);
                                Assert.True(drinks.Count <= 1);
                                break;
                            case CustomerType.Vip:
                                Assert.InRange(order.Items.Count, 1, 2);
                                Assert.True(drinks.Count <= 1);
                                Assert.True(foods.Count(f => !f.IsFastItem()) <= 1);
                                break;
                            default:
                                // Day 10 still allows two items at most; the third becomes
                                // possible on day 11.
                                Assert.InRange(order.Items.Count, 1, day > 10 ? 3 : 2);
                                // A count of 3 needs the first value below 0.25, which also makes the order simple.
                                if (order.Items.Count == 3)
                                {
                                    sawThreeItems = true;
                                    Assert.True(IsSimpleShape(order));
                                }
                                // Repeats count here: two Taiyaki make 2, although the check above
                                // allows only one slow kind in an order. VIP orders are held to
                                // one slow item, so this can come only from the default branch.
                                sawSeveralSlow |= foods.Count(f => !f.IsFastItem()) > 1;
                                break;
                        }
                    }
                }
            }
        }
        Assert.True(sawThreeItems);
        Assert.True(sawSeveralSlow);
        Assert.Empty(scope.Logs.Lines); // a tea is unlocked for every drink of days 1 to 40
    }

    [Fact]
    public void EqualDayAndNumbers_GiveEqualOrders_AndARetryRepeatsTheDay()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        KitchenContent.InstallShipped();
        KitchenContent.PlayerOnDay(23);
        CustomerType[] kinds = [CustomerType.Normal, CustomerType.Vip, CustomerType.Impatient, CustomerType.Normal, CustomerType.Normal, CustomerType.Vip];
        // StartLevel puts both numbers back to 1, and the kinds come in a fixed order, so each run
        // passes through the same numbers. The counters then advance by themselves, as they do
        // during a day.
        List<string> Play()
        {
            CustomerOrder.StartLevel();
            return [.. kinds.Select(k => CustomerOrder.GenerateRandomCustomerOrder(new CustomerData { type = k }).ToString())];
        }
        var first = Play();
        Assert.Equal(first, Play());
        // Guards against a generator that always gives the same order, which would pass the
        // comparison above.
        Assert.True(first.Distinct().Count() > 1);
        Assert.Equal(Generate(17, 4, CustomerType.Normal, 3).ToString(), Generate(17, 4, CustomerType.Normal, 3).ToString());
    }

    [Fact]
    public void AtTwoRepeatedFailures_AFirstValueBelowAHalfMakesANormalOrderSimple()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        KitchenContent.InstallShipped();
        // The lower bound below is the single-precision 0.4 widened to double, because the chance
        // it is compared with is a float. A first value of 0.45 is under the 0.5 used at two
        // failures but not under the 0.4 used at one.
        const int day = 30;
        // Order numbers whose first value lies in [0.4, 0.5): simple only from the second repeated failure on.
        var between = Enumerable.Range(1, 400).Where(n => new DeterministicRandom(day, n).NextDouble() is >= 0.4000000059604645 and < 0.5).ToList();
        Assert.NotEmpty(between);
        int differing = 0;
        foreach (int n in between)
        {
            CustomerOrder.failureCount = 2;
            var eased = Generate(day, n, CustomerType.Normal, n);
            Assert.True(IsSimpleShape(eased));
            CustomerOrder.failureCount = 1;
            // Generate sets the same day and numbers again, so the failure count is the only thing
            // that differs between the two orders.
            if (Generate(day, n, CustomerType.Normal, n).ToString() != eased.ToString()) differing++;
        }
        // Not every pair has to differ, since an order that was not made simple can still come out
        // the same. More than half is enough to show that the failure count matters.
        Assert.True(differing > between.Count / 2);
    }

    /// <summary>
    /// Compares exact floats, so rewriting a formula in double precision or in another order of
    /// operations can break it even when the rounded value looks the same.
    /// </summary>
    [Fact]
    public void ChancesAndLimitsGrowWithTheDay_InSinglePrecision()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        KitchenContent.PlayerOnDay(1);
        // 0.3 + 0.02 × 1 worked out in single precision: one step above the literal 0.32.
        Assert.Equal((0.320000023f, 0.320000023f, 0f, 1), (CustomerOrder.GetMilkChance(), CustomerOrder.GetIceChance(), CustomerOrder.GetDrinkToppingChance(), CustomerOrder.GetMaxToppings()));
        KitchenContent.PlayerOnDay(9);
        Assert.Equal(0f, CustomerOrder.GetDrinkToppingChance());
        KitchenContent.PlayerOnDay(10);
        // This value is checked within a small tolerance, unlike the exact comparisons around it.
        Assert.Equal(0.05f, CustomerOrder.GetDrinkToppingChance(), 1e-7f);
        KitchenContent.PlayerOnDay(16);
        Assert.Equal(2, CustomerOrder.GetMaxToppings());
        KitchenContent.PlayerOnDay(25);
        // For milk on day 25 the sum is 0.3 + 0.02 × 25 = 0.8.
        Assert.Equal((0.8f, 0.5f), (CustomerOrder.GetMilkChance(), CustomerOrder.GetDrinkToppingChance()));
    }

    [Fact]
    public void BeforeTheOvensOpen_ASlowItemIsAMochiThePlayerCanServe()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        // Mochi from day 1, the ovens only later: a generated "slow" item must still be servable on day 2.
        UpgradeCatalogue.Current = new UpgradeCatalogue([
            KitchenContentTests.Data(ContainerType.Mochi_Sakura, 1),
            KitchenContentTests.Data(ContainerType.Taiyaki, 3),
            KitchenContentTests.Data(ContainerType.Waffle, 5)]);
        KitchenContent.PlayerOnDay(2);
        Assert.Equal(FoodItem.Mochi_Sakura, CustomerOrder.GetRandomSlowItem(CustomerOrder.GetUnlockedFoodItems()));
        KitchenContent.PlayerOnDay(3);
        // On day 3 Taiyaki is the only oven item unlocked, as Waffle waits until day 5, so the
        // random pick has a single possible result.
        Assert.Equal(FoodItem.Taiyaki, CustomerOrder.GetRandomSlowItem(CustomerOrder.GetUnlockedFoodItems()));
    }

    [Fact]
    public void WithNothingToServe_FoodsFallBack_AndADrinkWithoutATeaIsTheDefaultOne()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        // Only a topping box is there; every other container is unknown and so locked.
        UpgradeCatalogue.Current = new UpgradeCatalogue([KitchenContentTests.Data(ContainerType.ToppingBox_Apple, 1)]);
        KitchenContent.PlayerOnDay(12);
        // With no food unlocked each picker returns its own fixed item: the fast one Mochi_Sakura
        // and the slow one Taiyaki, even though neither is in the catalogue.
        Assert.Equal(FoodItem.Mochi_Sakura, CustomerOrder.GetRandomFastItem(CustomerOrder.GetUnlockedFoodItems()));
        Assert.Equal(FoodItem.Taiyaki, CustomerOrder.GetRandomSlowItem(CustomerOrder.GetUnlockedFoodItems()));
        Assert.Empty(CustomerOrder.GetUnlockedTeaTypes());
        Assert.Equal([Topping.ToppingBox_Apple], CustomerOrder.GetUnlockedToppings());
        // Drops what the calls above logged, so the message checked at the end can come only from
        // making the drink.
        scope.Logs.Clear();

        var drink = CustomerOrder.CreateRandomTeaOrder([]);
        Assert.Equal(TeaType.Oolong, drink.Tea);
        // The tea number advances even when the drink falls back to the default tea.
        Assert.Equal(2, CustomerOrder.teaOrderNum);
        Assert.Contains("[CustomerOrder] No tea is unlocked on day 12; the drink is Oolong.", scope.Logs.Lines);
    }
}
