using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Orders;

public sealed class KitchenDayOrderTests
{
    [Fact]
    public void DayOnesFourCustomersGetTheAuthoredOrders_AContinuesFifthTheFirstGeneratedOne()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        KitchenContent.InstallShipped();
        var day = new KitchenDayFixture();
        var customers = Enumerable.Range(0, 4).Select(_ => day.Send()).ToList();
        Assert.Equal(Enumerable.Range(1, 4).Select(n => OrderDatabase.GetPredefinedOrder(1, n)!.ToString()), customers.Select(c => c.currentOrder!.ToString()));
        Assert.Equal((1, 1), (CustomerOrder.orderNum, CustomerOrder.teaOrderNum));

        // The drink-match query sees who is waiting: customer 2 wants an Oolong drink, customer 4 a butterfly-pea one.
        Assert.True(CustomerOrder.CheckIfLastContainerMatchesAnyOrderDrink(ContainerType.Tea_Thai));
        day.Leave(customers[3]);
        Assert.False(CustomerOrder.CheckIfLastContainerMatchesAnyOrderDrink(ContainerType.Tea_Thai));

        var fifth = day.Send(CustomerType.Vip);
        Assert.Equal(2, CustomerOrder.orderNum);
        CustomerOrder.StartLevel();
        Assert.Equal(CustomerOrder.GenerateRandomCustomerOrder(new CustomerData { type = CustomerType.Vip }).ToString(), fifth.currentOrder!.ToString());
    }

    [Fact]
    public void FromDay16_TheFirstCustomerGetsAGeneratedOrder_TheSameOnARetry()
    {
        using var scope = new CoreScope();
        App.m_PlayerProfile = new PlayerProfile();
        KitchenContent.InstallShipped();
        KitchenContent.PlayerOnDay(16);
        var first = new KitchenDayFixture().Send().currentOrder!;
        Assert.Equal(2, CustomerOrder.orderNum);
        Assert.NotEmpty(first.Items);
        Assert.Equal(first.ToString(), new KitchenDayFixture().Send().currentOrder!.ToString());
    }
}
