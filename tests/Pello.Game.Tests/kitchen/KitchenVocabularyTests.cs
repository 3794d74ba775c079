/*
 * Pins the lookup tables of CookingSprites, which translate between containers, foods, teas and
 * toppings, and its choice of picture for a container's level. A value outside a table gives a
 * fallback instead of throwing, and only some tables log when that happens. The tests therefore
 * check the captured log lines as strictly as the results.
 */
using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft;

public sealed class KitchenVocabularyTests
{
    [Fact]
    public void FoodsAndContainersTranslateBothWays_AndOnlyTheServingStationsAreFoods()
    {
        using var scope = new CoreScope();
        Assert.Equal(ContainerType.Waffle_Matcha, CookingSprites.MapFoodItemToContainerType(FoodItem.Waffle_Matcha));
        // The same item is 25 as a container and 12 as a food, so casting one enum to the other
        // would give a different item; the tables have to be used.
        Assert.Equal(25, (int)CookingSprites.MapFoodItemToContainerType(FoodItem.Waffle_Matcha));
        Assert.Equal(12, (int)CookingSprites.MapContainerTypeToFoodItem(ContainerType.Waffle_Matcha));
        // Each food must reach the container of the same name and come back unchanged, so a food
        // added without both mappings fails here.
        foreach (FoodItem food in Enum.GetValues<FoodItem>())
        {
            ContainerType container = CookingSprites.MapFoodItemToContainerType(food);
            Assert.Equal(food.ToString(), container.ToString());
            Assert.Equal(food, CookingSprites.MapContainerTypeToFoodItem(container));
        }
        Assert.False(CookingSprites.ContainerTypeIsFoodItem(ContainerType.Taiyaki_Vanilla));
        Assert.True(CookingSprites.ContainerTypeIsFoodItem(ContainerType.Mochi_Bunny));
        // Being a food in this sense is narrower than having a FoodItem value: Waffle_Matcha has
        // one, yet it is absent from these six. The list is in enum value order.
        Assert.Equal([ContainerType.Taiyaki, ContainerType.Waffle, ContainerType.Mochi_Mizuyokan, ContainerType.Mochi_Wagashi, ContainerType.Mochi_Bunny, ContainerType.Mochi_Sakura],
            Enum.GetValues<ContainerType>().Where(CookingSprites.ContainerTypeIsFoodItem));
        Assert.Empty(scope.Logs.Lines);
    }

    [Fact]
    public void ValuesOutsideATable_LogWhereTheTableSaysSo_AndGiveTheirFallback()
    {
        using var scope = new CoreScope();
        Assert.Equal(FoodItem.Taiyaki, CookingSprites.MapContainerTypeToFoodItem(ContainerType.Milk));
        Assert.Equal("No mapping found for FoodItem: Milk", Assert.Single(scope.Logs.Lines));

        Assert.Equal(ContainerType.ToppingBox_Apple, CookingSprites.MapTeaTypeToContainerType(TeaType.None));
        Assert.Equal(ContainerType.ToppingBox_Apple, CookingSprites.MapDrinkToppingToContainerType(DrinkTopping.None));
        // Still one line: None for a tea or a drink topping falls back silently.
        Assert.Single(scope.Logs.Lines);

        // Peach gives the Jelly container and Tea_Thai gives ButterflyPea, both without a log
        // line, so callers get no sign of it.
        Assert.Equal(ContainerType.DrinkTopping_Jelly, CookingSprites.MapDrinkToppingToContainerType(DrinkTopping.Peach));
        Assert.Equal(TeaType.ButterflyPea, CookingSprites.MapContainerTypeToTeaType(ContainerType.Tea_Thai));
        Assert.Equal(TeaType.Oolong, CookingSprites.MapContainerTypeToTeaType(ContainerType.Cups));
        Assert.Equal(ContainerType.ToppingBox_Apple, CookingSprites.MapToppingToContainerType(Topping.None));
        Assert.Equal(Topping.None, CookingSprites.MapContainerTypeToTopping(ContainerType.Milk));
        // C# lets an enum variable hold a number with no name, so the table must cope with it.
        Assert.Equal(ContainerType.ToppingBox_Apple, CookingSprites.MapFoodItemToContainerType((FoodItem)99));
        // Nine lookups leave exactly five lines, in call order. A new log line in a silent table
        // breaks this as surely as a missing one.
        Assert.Equal(["No mapping found for FoodItem: Milk", "No mapping found for ContainerType: Cups", "No mapping found for Topping: None",
            "No mapping found for ContainerType: Milk", "No mapping found for FoodItem: 99"], scope.Logs.Lines);
    }

    [Theory]
    [InlineData(3, 2, "order_1")]   // two order pictures: the last one stands for every higher level
    [InlineData(0, 2, "order_0")]
    [InlineData(1, 0, "level_1")]   // no order pictures: the level's own picture
    [InlineData(7, 0, "level_3")]
    public void TheOrderPicture_IsTheLevelsEntryOfThePreferredList_ClampedToTheLast(int level, int orderPictures, string expected)
    {
        using var scope = new CoreScope();
        var data = new UpgradeData { type = ContainerType.Taiyaki, upgradeSprites = ["level_0", "level_1", "level_2", "level_3"] };
        for (int i = 0; i < orderPictures; i++) data.orderSprites.Add("order_" + i);
        var sprites = new CookingSprites { settingsSource = [new UpgradeManager.UpgradeSettings { type = ContainerType.Taiyaki, upgradeData = data }] };
        // The level is not passed to the sprite lookups; they take it from the player's progress,
        // so it must be set first.
        CookingController.SetContainerUpgrade(ContainerType.Taiyaki, level);

        Assert.Equal(expected, sprites.GetContainerSprite(ContainerType.Taiyaki));
        // The upgrade window uses the level pictures even when order pictures exist, one level
        // ahead: level 0 gives level_1, while levels 3 and 7 stay at level_3.
        Assert.Equal("level_" + Math.Min(level + 1, 3), sprites.GetContainerSpriteInWindowNext(ContainerType.Taiyaki));
        Assert.Null(sprites.GetContainerSprite(ContainerType.Waffle));
        // A single line also shows that the clamped lookups above log nothing.
        Assert.Equal("UpgradeData not found for type: Waffle", Assert.Single(scope.Logs.Lines));
    }
}
