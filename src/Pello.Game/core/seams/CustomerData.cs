namespace PP.Games.KitchenCraft;

/// <summary>
/// A customer definition, as far as the order generator reads it: the kind written in it, which shapes a generated
/// order (the kind drawn for a visit is the customer's own and does not enter the order).
/// </summary>
public class CustomerData
{
    public CustomerType type;
}
