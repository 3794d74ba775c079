namespace PP.Games.KitchenCraft;

/// <summary>One drink of an order; a new one is plain Oolong.</summary>
public sealed class TeaOrder
{
    public bool IceAmount { get; set; }

    public DrinkTopping RequiredDrinkTopping { get; set; }

    /// <summary>One cup topping at most.</summary>
    public Topping RequiredTopping { get; set; }

    public bool RequiresMilk { get; set; }

    public TeaType Tea { get; set; }

    public TeaOrder Copy() => (TeaOrder)MemberwiseClone();
}

/// <summary>The groups of food items the kitchen tells apart.</summary>
public static class FoodItemExtensions
{
    public static bool IsTaiyaki(this FoodItem food) => food is FoodItem.Taiyaki or (>= FoodItem.Taiyaki_Strawberry and <= FoodItem.Taiyaki_Vanilla);

    public static bool IsWaffle(this FoodItem food) => food is FoodItem.Waffle or (>= FoodItem.Waffle_Strawberry and <= FoodItem.Waffle_Vanilla);

    /// <summary>The mochi kinds, handed out at once.</summary>
    public static bool IsFastItem(this FoodItem food) => food is >= FoodItem.Mochi_Mizuyokan and <= FoodItem.Mochi_Sakura;
}
