using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Orders;

/// <summary>
/// The kitchen's side of an order, as the day will run it: customers are numbered from 1 as they are sent to the
/// counter, join the active customers, and on starting take the authored order of their number or a generated one.
/// </summary>
internal sealed class KitchenDayFixture
{
    public sealed class Customer(CustomerData data)
    {
        public CustomerData data { get; } = data;

        public CustomerOrder? currentOrder { get; set; }
    }

    public int customerID { get; private set; }

    public List<Customer> activeCustomers { get; } = new();

    /// <summary>A new day (or a retry): a new kitchen panel numbers its customers from 1 and resets the order counters.</summary>
    public KitchenDayFixture()
    {
        CustomerOrder.StartLevel();
        KitchenCustomers.ActiveOrders = () => activeCustomers.Select(c => c.currentOrder);
    }

    /// <summary>Sends one customer of the definition's kind to the counter and starts it.</summary>
    public Customer Send(CustomerType kind = CustomerType.Normal)
    {
        customerID++;
        var customer = new Customer(new CustomerData { type = kind });
        activeCustomers.Add(customer);
        int day = GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire);
        customer.currentOrder = OrderDatabase.GetPredefinedOrder(day, customerID) ?? CustomerOrder.GenerateRandomCustomerOrder(customer.data);
        return customer;
    }

    public void Leave(Customer customer) => activeCustomers.Remove(customer);
}
