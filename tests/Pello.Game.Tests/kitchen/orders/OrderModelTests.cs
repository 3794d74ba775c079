/*
 * Checks the order model itself, apart from random generation: which containers an order needs,
 * whether an added container suits a waiting customer's drink, the debug text, the counters kept
 * between days, and the food kinds. Orders are put together by hand with the Order helper. Only
 * the drink match needs a running scene, because it asks the customer manager who is active.
 */
using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Orders;

public sealed class OrderModelTests
{
    /// <summary>
    /// Takes any object, null included, so tests can also build orders with items that are neither
    /// food nor drink.
    /// </summary>
    private static CustomerOrder Order(params object?[] items)
    {
        var order = new CustomerOrder();
        order.Items.AddRange(items);
        return order;
    }

    [Fact]
    public void ContainersFollowTheItems_WithCupsOnceForAllDrinks()
    {
        var order = Order(
            new TeaOrder { Tea = TeaType.Oolong, RequiresMilk = true },
            FoodItem.Waffle_Vanilla,
            new TeaOrder { Tea = TeaType.ButterflyPea, IceAmount = true, RequiredTopping = Topping.ToppingBox_Tapioca, RequiredDrinkTopping = DrinkTopping.Peach },
            new TeaOrder { Tea = TeaType.Oolong },
            "a note");
        // Cups appear once although there are three drinks, while Tea_Oolong appears twice because
        // teas are not merged. The text item adds nothing. Some names differ between item and
        // container: ButterflyPea uses Tea_Thai, and Peach uses DrinkTopping_Jelly.
        Assert.Equal([ContainerType.Cups, ContainerType.Tea_Oolong, ContainerType.Milk, ContainerType.Waffle_Vanilla, ContainerType.Tea_Thai,
            ContainerType.IceBox, ContainerType.ToppingBox_Tapioca, ContainerType.DrinkTopping_Jelly, ContainerType.Tea_Oolong], CustomerOrder.GetContainerTypesInOrder(order));
        Assert.True(CustomerOrder.ContainsContainerType(order, ContainerType.DrinkTopping_Jelly));
        Assert.False(CustomerOrder.ContainsContainerType(order, ContainerType.DrinkTopping_Cream));
        Assert.Equal([ContainerType.Cups, ContainerType.Tea_Matcha, ContainerType.DrinkTopping_Blueberry],
            CustomerOrder.GetContainerTypesInOrder(Order(new TeaOrder { Tea = TeaType.Matcha, RequiredDrinkTopping = DrinkTopping.Blueberry })));
    }

    [Theory]
    [InlineData("", ContainerType.Tea_Thai, true)]                          // nobody at the counter
    [InlineData("mochi", ContainerType.Tea_Thai, true)]                     // nobody wants a drink
    [InlineData("mochi+oolong", ContainerType.Mochi_Sakura, true)]          // the whole order counts, foods too
    [InlineData("mochi+oolong", ContainerType.Tea_Thai, false)]
    [InlineData("mochi+oolong,thai", ContainerType.Tea_Thai, true)]
    [InlineData("mochi+oolong,mochi", ContainerType.Cups, true)]            // Cups suits every drink
    [InlineData("oolong,,mochi", ContainerType.Milk, false)]                // a customer not started yet is passed over
    public void TheDrinkMatch_AsksTheWaitingCustomersWhoOrderedADrink(string customers, ContainerType added, bool expected)
    {
        using var host = new Pello.Game.Tests.Runtime.RuntimeHost(scene => scene.Add(new Pello.Platform.Core.SceneObject("Kitchen")));
        var manager = host.Engine.Find("Kitchen")!.AddComponent<CustomerManager>();
        // Commas separate customers and plus signs separate items. Splitting an empty text still
        // gives one empty piece, which would mean one customer without an order, so the filter
        // drops it and leaves nobody. An empty piece between commas becomes a null order, and any
        // word other than mochi or oolong becomes a butterfly-pea drink.
        var orders = customers.Split(',', StringSplitOptions.None).Where(_ => customers.Length > 0).Select(c => c.Length == 0 ? null : Order([.. c.Split('+').Select(i => i switch
        {
            "mochi" => (object)FoodItem.Mochi_Sakura,
            "oolong" => new TeaOrder { Tea = TeaType.Oolong },
            _ => new TeaOrder { Tea = TeaType.ButterflyPea },
        })])).ToList();
        foreach (CustomerOrder? order in orders)
        {
            var customer = new Pello.Platform.Core.SceneObject("Customer").AddComponent<Customer>();
            customer.currentOrder = order;
            manager.AddActiveCustomer(customer);
        }
        // One fitting order is enough: with "mochi+oolong,thai" the second customer makes Tea_Thai
        // match. Customers who ordered no drink are not asked, and if nobody ordered one the
        // answer is true.
        Assert.Equal(expected, CustomerOrder.CheckIfLastContainerMatchesAnyOrderDrink(added));
    }

    [Fact]
    public void TheDebugText_HasALinePerItemAndOneForADrinksAdditions()
    {
        var order = Order(FoodItem.Mochi_Sakura, new TeaOrder { Tea = TeaType.Oolong, RequiresMilk = true, RequiredTopping = Topping.ToppingBox_Tapioca });
        string nl = Environment.NewLine;
        Assert.Equal("CustomerOrder (2 items):" + nl + "  1. Food: Mochi_Sakura" + nl + "  2. Tea: Oolong" + nl + "     with Milk, with ToppingBox_Tapioca topping",
            order.ToString());
        Assert.Equal("CustomerOrder: No items", new CustomerOrder().ToString());
        // An unknown item still counts and keeps its number; it is shown as null or by its type
        // name. The additions follow a fixed order: milk, ice, topping, drink topping.
        Assert.Equal("CustomerOrder (3 items):" + nl + "  1. Unknown item: null" + nl + "  2. Unknown item: Int32" + nl + "  3. Tea: Matcha" + nl
            + "     with Milk, with Ice, with ToppingBox_Apple topping, with Cream drink topping",
            Order(null, 4, new TeaOrder { Tea = TeaType.Matcha, RequiresMilk = true, IceAmount = true, RequiredTopping = Topping.ToppingBox_Apple, RequiredDrinkTopping = DrinkTopping.Cream }).ToString());
    }

    /// <summary>
    /// StartLevel puts the two numbers back to 1 but leaves the failure count at 2, so the higher
    /// simple-order chance of 0.5 lasts into the retry. Winning a day brings it back to 0.4.
    /// </summary>
    [Fact]
    public void EveryDayStartsItsCounters_WhileRepeatedFailuresCarryOverUntilADayIsWon()
    {
        using var scope = new CoreScope();
        (CustomerOrder.orderNum, CustomerOrder.teaOrderNum) = (6, 9);
        CustomerOrder.OnLevelFailed();
        CustomerOrder.OnLevelFailed();
        CustomerOrder.StartLevel();
        Assert.Equal((1, 1, 2), (CustomerOrder.orderNum, CustomerOrder.teaOrderNum, CustomerOrder.failureCount));
        Assert.Equal(0.5f, CustomerOrder.GetSimpleOrderChance());
        CustomerOrder.OnLevelCompleted();
        Assert.Equal(0.4f, CustomerOrder.GetSimpleOrderChance());
    }

    /// <summary>
    /// Plain and flavoured variants belong to the same kind. Mochi is neither, and nor is the
    /// number 40, so an unexpected value gives false twice instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(FoodItem.Taiyaki, true, false)]
    [InlineData(FoodItem.Taiyaki_Vanilla, true, false)]
    [InlineData(FoodItem.Waffle_Vanilla, false, true)]
    [InlineData(FoodItem.Waffle, false, true)]
    [InlineData(FoodItem.Mochi_Bunny, false, false)]
    [InlineData((FoodItem)40, false, false)]
    public void TaiyakiAndWaffleKinds(FoodItem food, bool taiyaki, bool waffle) =>
        Assert.Equal((taiyaki, waffle), (food.IsTaiyaki(), food.IsWaffle()));
}
