/*
 * CookingSprites maps these kinds to foods partly by numeric range, so the values' order matters
 * as well as their names.
 */
namespace PP.Games.KitchenCraft;

/// <summary>The kitchen's container kinds; the profile keys its unlock reveals by these member names.</summary>
public enum ContainerType
{
    ToppingBox_Apple = 0,
    ToppingBox_Tapioca = 1,
    Taiyaki = 2,
    Waffle = 3,
    Mochi_Mizuyokan = 4,
    Mochi_Wagashi = 5,
    Mochi_Bunny = 6,
    Mochi_Sakura = 7,
    Cups = 8,
    Milk = 9,
    Trays = 10,
    IceBox = 11,
    Tea_Matcha = 12,
    Tea_Oolong = 13,
    Tea_Thai = 14,
    Trash_Can = 15,
    DrinkTopping_Cream = 16,
    DrinkTopping_Jelly = 17,
    DrinkTopping_Blueberry = 18,
    /// <summary>
    /// Values 19 to 26 convert to and from FoodItem by offset, so both enums must keep the same
    /// order: Waffle_Strawberry is 19 + 4.
    /// </summary>
    Taiyaki_Strawberry = 19,
    Taiyaki_Chocolate = 20,
    Taiyaki_Matcha = 21,
    Taiyaki_Vanilla = 22,
    Waffle_Strawberry = 23,
    Waffle_Chocolate = 24,
    Waffle_Matcha = 25,
    Waffle_Vanilla = 26,
}
