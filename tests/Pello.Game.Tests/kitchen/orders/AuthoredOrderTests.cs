/*
 * Checks the hand-written orders that OrderDatabase returns for days 1 to 15: how many there are,
 * what they hold, and that each can be served on its day. All walks every day and number through
 * GetPredefinedOrder, and the count and unlock tests both draw on it. Lookups are expected to
 * return separate copies and to leave the static order counters untouched.
 */
using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Orders;

public sealed class AuthoredOrderTests
{
    /// <summary>
    /// Numbers run from 1 to the day's own count, so no lookup here should be null. The query is
    /// lazy: each enumeration looks the orders up again, which is why a test that counts several
    /// times first makes a list.
    /// </summary>
    private static IEnumerable<(int Day, int Number, CustomerOrder Order)> All() =>
        from day in Enumerable.Range(1, 15)
        from number in Enumerable.Range(1, OrderDatabase.AuthoredCount(day))
        select (day, number, OrderDatabase.GetPredefinedOrder(day, number)!);

    [Fact]
    public void EachDayHasAnOrderForEveryScheduledCustomer_177InAll()
    {
        Assert.Equal([4, 8, 7, 7, 7, 9, 9, 8, 9, 12, 14, 17, 19, 22, 25], Enumerable.Range(1, 15).Select(OrderDatabase.AuthoredCount));
        var all = All().ToList();
        Assert.Equal(177, all.Count);
        // Orders with 1, 2 and 3 items: 34 + 74 + 69 = 177. The next line splits the same 177 by
        // 0, 1 and 2 drinks: 26 + 148 + 3.
        Assert.Equal([34, 74, 69], Enumerable.Range(1, 3).Select(n => all.Count(o => o.Order.Items.Count == n)));
        Assert.Equal([26, 148, 3], Enumerable.Range(0, 3).Select(n => all.Count(o => o.Order.Items.OfType<TeaOrder>().Count() == n)));
        Assert.Equal([(10, 4), (10, 11), (14, 3)], all.Where(o => o.Order.Items.OfType<TeaOrder>().Count() == 2).Select(o => (o.Day, o.Number)));
        Assert.Equal([FoodItem.Taiyaki, FoodItem.Waffle, FoodItem.Mochi_Wagashi, FoodItem.Mochi_Sakura], all.SelectMany(o => o.Order.Items.OfType<FoodItem>()).Distinct().Order());
        Assert.Equal([TeaType.Oolong, TeaType.ButterflyPea], all.SelectMany(o => o.Order.Items.OfType<TeaOrder>()).Select(d => d.Tea).Distinct().Order());
    }

    /// <summary>
    /// Day 1 has 4 orders and day 15 has 25, so 5 and 26 are each one past the end. The other rows
    /// lie past the last day or below the first day or number.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(15, 26)]
    [InlineData(16, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    public void BeyondTheAuthoredLists_ThereIsNoOrder(int day, int number) => Assert.Null(OrderDatabase.GetPredefinedOrder(day, number));

    [Fact]
    public void OrdersAreAsAuthored_AndEachLookupIsANewCopy()
    {
        Assert.Equal("CustomerOrder (1 items):" + Environment.NewLine + "  1. Food: Mochi_Sakura", OrderDatabase.GetPredefinedOrder(1, 1)!.ToString());
        var last = OrderDatabase.GetPredefinedOrder(15, 25)!;
        Assert.Equal(FoodItem.Mochi_Sakura, last.Items[0]);
        var drink = Assert.IsType<TeaOrder>(last.Items[1]);
        Assert.Equal((TeaType.Oolong, true, false, Topping.None, DrinkTopping.Cream), (drink.Tea, drink.RequiresMilk, drink.IceAmount, drink.RequiredTopping, drink.RequiredDrinkTopping));
        var plain = Assert.IsType<TeaOrder>(Assert.Single(OrderDatabase.GetPredefinedOrder(1, 2)!.Items));
        Assert.Equal((TeaType.Oolong, false, false, Topping.None, DrinkTopping.None), (plain.Tea, plain.RequiresMilk, plain.IceAmount, plain.RequiredTopping, plain.RequiredDrinkTopping));
        var eight = OrderDatabase.GetPredefinedOrder(8, 1)!;
        // Containers come in the order of preparation, cups first. The butterfly-pea tea is taken
        // from the container named Tea_Thai.
        Assert.Equal([ContainerType.Cups, ContainerType.Tea_Thai, ContainerType.Milk, ContainerType.ToppingBox_Apple], CustomerOrder.GetContainerTypesInOrder(eight));

        var a = OrderDatabase.GetPredefinedOrder(11, 1)!;
        var b = OrderDatabase.GetPredefinedOrder(11, 1)!;
        Assert.NotSame(a, b);
        Assert.NotSame(a.Items[0], b.Items[0]);
        ((TeaOrder)a.Items[0]!).RequiresMilk = true;
        a.Items.Add(FoodItem.Waffle);
        // After the first copy was changed and grew to three items, a third lookup must still
        // equal the untouched second copy, so no change reaches the stored order.
        Assert.Equal(b.ToString(), OrderDatabase.GetPredefinedOrder(11, 1)!.ToString());
        Assert.Equal(2, b.Items.Count);
    }

    [Fact]
    public void EveryAuthoredItemIsUnlockedOnItsDay_AndLookupsLeaveTheCountersAlone()
    {
        using var scope = new CoreScope();
        var catalogue = KitchenContent.InstallShipped();
        (CustomerOrder.orderNum, CustomerOrder.teaOrderNum) = (3, 4);
        foreach (var (day, number, order) in All())
            foreach (var container in CustomerOrder.GetContainerTypesInOrder(order))
                Assert.True(catalogue.IsUnlocked(container, day), $"day {day} #{number} needs {container}, which unlocks on day {catalogue.GetUnlockDay(container)}");
        // The counters were set to 3 and 4, away from their starting value of 1, so a lookup that
        // reset them would show just as one that advanced them.
        Assert.Equal((3, 4), (CustomerOrder.orderNum, CustomerOrder.teaOrderNum));
        Assert.Empty(scope.Logs.Lines);
    }
}
