namespace PP.Games.KitchenCraft;

/// <summary>
/// The customers at the kitchen's counter, as far as the order queries need them: their current orders in the order
/// they were sent. The kitchen day's customer manager answers it; until it does there is nobody at the counter.
/// </summary>
/// <remarks>Main thread; static, fresh with every process.</remarks>
public static class KitchenCustomers
{
    public static Func<IEnumerable<CustomerOrder?>> ActiveOrders { get; set; } = Nobody;

    internal static void ResetForTests() => ActiveOrders = Nobody;

    private static IEnumerable<CustomerOrder?> Nobody() => [];
}
