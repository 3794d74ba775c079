/*
 * Checks the pictures drawn for ordered sweets at two levels: icons in a waiting customer's
 * bubble, and one TaiyakiFood put together by hand with short sprite lists. The bubble test sets
 * oven levels before the scene is built, then rewrites the order with Wants and reads the icons in
 * order. The other calls Setup repeatedly on one view, so a later call must also undo what an
 * earlier one left.
 */
using Pello.Platform.UI;
using PP.Games.KitchenCraft;
using static Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;

namespace Pello.Game.Tests.KitchenCraft.Stations;

/// <summary>What a customer's bubble shows of the sweets it orders: the sweet itself, not the station that makes it.</summary>
public sealed class OrderPictureTests
{
    [Fact]
    public void BakedSweetsShowThePastryOfTheOvensLevel_AndAMochiShowsOnePiece()
    {
        using var host = Playing(26, waiting: 1, before: () =>
        {
            CookingController.SetContainerUpgrade(ContainerType.Taiyaki, 2);
            // Level 9 is expected to fall back to the last waffle picture, waffle_cooked_3,
            // instead of showing nothing.
            CookingController.SetContainerUpgrade(ContainerType.Waffle, 9); // past the last picture
        });
        Customer customer = InRow()[0];
        Wants(customer, FoodItem.Taiyaki, FoodItem.Waffle, FoodItem.Mochi_Bunny);

        List<string?> shown = [.. customer.itemIcons.Select(i => i.GetComponent<Image>()?.Sprite)];
        Assert.Equal(new List<string?> { "art/kitchen/serving/taiyaki_cooked_2", "art/kitchen/serving/waffle_cooked_3", "art/kitchen/serving/mochi_bunny" }, shown);
        // A plain sweet has no flavour on top.
        Assert.False(customer.itemIcons[0].GetComponent<TaiyakiFood>()!._FlavourImage!.Enabled);
    }

    [Fact]
    public void AFlavouredTaiyakiKeepsItsBaseWithoutAFlavourPicture_AndAMochiClearsBoth()
    {
        var food = new Pello.Platform.Core.SceneObject("Food");
        var view = food.AddComponent<TaiyakiFood>();
        view._FoodImage = food.AddComponent<Image>();
        view._FlavourImage = new Pello.Platform.Core.SceneObject("Flavour").AddComponent<Image>();
        view._TaiyakiSprites = ["base_0", "base_1"];
        view._FlavourSprites = ["strawberry", "chocolate"];

        view.Setup(FoodItem.Taiyaki_Chocolate, ContainerType.Taiyaki);
        Assert.Equal(("base_0", "chocolate"), (view._FoodImage.Sprite, view._FlavourImage.Sprite));
        // Only strawberry and chocolate have pictures here, so vanilla finds none and the
        // chocolate left by the previous call must go.
        view.Setup(FoodItem.Taiyaki_Vanilla, ContainerType.Taiyaki);
        Assert.Equal(("base_0", (string?)null), (view._FoodImage.Sprite, view._FlavourImage.Sprite));
        view.Setup(FoodItem.Mochi_Sakura, ContainerType.Taiyaki);
        Assert.Equal(((string?)null, (string?)null), (view._FoodImage.Sprite, view._FlavourImage.Sprite));
        // The flavour image stays enabled with an empty sprite; the plain taiyaki in the bubble
        // test is the case that disables it.
        Assert.True(view._FlavourImage.Enabled);
    }
}
