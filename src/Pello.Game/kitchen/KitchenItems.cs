namespace PP.Games.KitchenCraft;

/// <summary>What a customer can order besides drinks; the names are also container names.</summary>
public enum FoodItem
{
    Taiyaki = 0,
    Waffle = 1,
    Mochi_Mizuyokan = 2,
    Mochi_Wagashi = 3,
    Mochi_Bunny = 4,
    Mochi_Sakura = 5,
    Taiyaki_Strawberry = 6,
    Taiyaki_Chocolate = 7,
    Taiyaki_Matcha = 8,
    Taiyaki_Vanilla = 9,
    Waffle_Strawberry = 10,
    Waffle_Chocolate = 11,
    Waffle_Matcha = 12,
    Waffle_Vanilla = 13,
}

/// <summary>The tea in a cup; None is an empty cup and is never ordered.</summary>
public enum TeaType
{
    Oolong = 0,
    ButterflyPea = 1,
    Matcha = 2,
    None = 3,
}

/// <summary>The one cup topping a drink can hold.</summary>
public enum Topping
{
    None = 0,
    ToppingBox_Apple = 1,
    ToppingBox_Tapioca = 2,
}

public enum DrinkTopping
{
    None = 0,
    Cream = 1,
    Peach = 2,
    Blueberry = 3,
}

/// <summary>A customer's kind: as written in its definition (which shapes generated orders) or as drawn for a visit.</summary>
public enum CustomerType
{
    Normal = 0,
    Impatient = 1,
    Vip = 2,
}
