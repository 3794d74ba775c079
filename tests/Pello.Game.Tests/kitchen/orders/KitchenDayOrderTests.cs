/*
 * Runs whole kitchen days and checks which order each arriving customer receives. On day 1 the
 * customers are served one after another, and their orders are compared with the authored list. On
 * day 16, which has no authored orders, the first one is generated and must repeat on a second
 * run.
 */
using Pello.Game.Tests.KitchenCraft.Day;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Orders;

public sealed class KitchenDayOrderTests
{
    [Fact]
    public void DayOnesFourCustomersGetTheAuthoredOrders_AndTheDrinkMatchSeesWhoIsWaiting()
    {
        using var host = KitchenDayFixture.Kitchen(1);
        KitchenDayFixture.Start(host.Host);
        var orders = new List<string>();
        for (int n = 1; n <= 4; n++)
        {
            Customer customer = KitchenDayFixture.NextWaiting(host.Host);
            Assert.Equal(n, KitchenDayFixture.Manager.GetCustomerID());
            orders.Add(customer.currentOrder!.ToString());
            // Customer 2 wants an Oolong drink, customer 4 a butterfly-pea one.
            if (n == 2) Assert.False(CustomerOrder.CheckIfLastContainerMatchesAnyOrderDrink(ContainerType.Tea_Thai));
            if (n == 4) Assert.True(CustomerOrder.CheckIfLastContainerMatchesAnyOrderDrink(ContainerType.Tea_Thai));
            KitchenDayFixture.ServeAll(customer);
            // The counter must be empty before the next round, so that the drink match sees only
            // the next customer's order.
            Assert.True(host.Host.StepUntil(() => KitchenDayFixture.Waiting().Count == 0, 5f));
        }
        Assert.Equal(Enumerable.Range(1, 4).Select(n => OrderDatabase.GetPredefinedOrder(1, n)!.ToString()), orders);
        // Authored orders do not advance the counters that number generated ones, so both are
        // still at 1.
        Assert.Equal((1, 1), (CustomerOrder.orderNum, CustomerOrder.teaOrderNum));
    }

    [Fact]
    public void FromDay16_TheFirstCustomerGetsAGeneratedOrder_TheSameOnARetry()
    {
        // Builds and disposes a whole kitchen on each call, so equal texts come from repeatable
        // generation, not a shared order.
        string First()
        {
            using var host = KitchenDayFixture.Kitchen(16);
            KitchenDayFixture.Start(host.Host);
            var order = KitchenDayFixture.NextWaiting(host.Host).currentOrder!;
            Assert.NotEmpty(order.Items);
            Assert.Null(OrderDatabase.GetPredefinedOrder(16, 1));
            return order.ToString();
        }
        Assert.Equal(First(), First());
    }
}
