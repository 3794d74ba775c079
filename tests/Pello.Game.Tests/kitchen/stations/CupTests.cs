/*
 * Follows a cup from the tray to its end: layers added by station taps, matching against
 * customers' orders, the flight to a customer, or the bin. Drink builds a cup by tapping stations
 * in order, Wants sets what a customer asks for, and TapCup or CheckCustomer triggers the
 * decision. A match sends the cup to a customer and frees the tray at once; without one a single
 * tap wobbles the cup and a double tap throws it away. Serving is marked when the cup leaves, but
 * the item is counted only when it lands.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;
using static Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;

namespace Pello.Game.Tests.KitchenCraft.Stations;

public sealed class CupTests
{
    // Day 26: every station is open; three customers come at once.
    private const int AllOpen = 26;

    /// <summary>Every customer wants an oolong and a mochi; the cup on the tray holds an oolong.</summary>
    private static (Customer, Cup) AnOolongTheyWant(Runtime.RuntimeHost host)
    {
        // The mochi keeps the order unfinished after the drink, so the customer is still there to
        // be checked when the cup has landed.
        foreach (Customer c in InRow()) Wants(c, Tea(TeaType.Oolong), FoodItem.Mochi_Bunny);
        return (InRow()[0], Drink(host.Host, ContainerType.Tea_Oolong));
    }

    [Fact]
    public void MilkAndIceWithoutTea_NeverMatch_ATapOnlyWobbles()
    {
        using var host = Playing(AllOpen, waiting: 1);
        Customer customer = InRow()[0];
        // The order equals the cup's content field by field, milk and ice with no tea, so the
        // missing tea alone is what stops the match.
        Wants(customer, Tea(TeaType.None, milk: true, ice: true));
        Cup cup = Drink(host.Host, ContainerType.Milk, ContainerType.IceBox);
        host.Host.StepSeconds(0.5f);
        Assert.True(cup.HasMilk() && cup.HasFullIce() && !cup.HasTea());

        Assert.True(TapCup(host.Host, cup));
        Assert.False(cup.HasMatchingCustomerOrder());
        Assert.True(Wobbling(cup));
        Assert.False(cup.movingToCustomer);
        Assert.Same(cup.SceneObject, Tray.currentObject);
        Assert.False(customer.IsItemAlreadyServed(0));
    }

    /// <summary>
    /// The fills are shares of patience: 0.6 and 0.3 become 60 and 30 seconds left of 100. The
    /// lower one is served, and equal ones go to the lower index.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.3f, 1)] // the second's bar is emptier
    [InlineData(0.3f, 0.6f, 0)]
    [InlineData(0.5f, 0.5f, 0)] // a tie: the earlier in the row
    public void TwoCustomersWantTheDrink_TheEmptierBarGetsIt_OnATieTheEarlierInTheRow(float firstFill, float secondFill, int served)
    {
        using var host = Playing(AllOpen, waiting: 2);
        List<Customer> row = InRow();
        TeaOrder oolong = Tea(TeaType.Oolong);
        float[] fills = [firstFill, secondFill];
        for (int i = 0; i < 2; i++)
        {
            // Each customer gets a separate copy, so the two equal orders do not share one object.
            Wants(row[i], oolong.Copy());
            row[i].patience = 100f;
            row[i].StartCountdown(100f);
            // Written after StartCountdown, so that whatever the countdown sets cannot replace the
            // fill under test.
            row[i].timer = fills[i] * 100f;
        }
        // Three customers come at once on this day. The third is given a mochi so that it cannot
        // compete for the drink.
        foreach (Customer other in row.Skip(2)) Wants(other, FoodItem.Mochi_Bunny);
        Cup cup = Drink(host.Host, ContainerType.Tea_Oolong);

        Assert.True(TapCup(host.Host, cup));
        Assert.True(cup.movingToCustomer);
        Assert.True(host.Host.StepUntil(() => row[served].IsHappy, 2f), host.Host.DumpUi());
        Assert.False(row[1 - served].IsItemAlreadyServed(0));
    }

    [Fact]
    public void ADrinkEqualButForIce_DoesNotMatch()
    {
        using var host = Playing(AllOpen, waiting: 1);
        foreach (Customer c in InRow()) Wants(c, Tea(TeaType.Oolong, ice: true));
        Cup cup = Drink(host.Host, ContainerType.Tea_Oolong);
        Assert.False(cup.HasMatchingCustomerOrder());
        // The cup reports what is in it, not what is wanted: oolong without ice. That one
        // difference is enough to refuse the match.
        Assert.Equal(TeaType.Oolong, cup.GetTeaOrder().Tea);
        Assert.False(cup.GetTeaOrder().IceAmount);
    }

    [Fact]
    public void ASecondTapOnALeavingCup_DoesNothing()
    {
        using var host = Playing(AllOpen, waiting: 1);
        (Customer customer, Cup cup) = AnOolongTheyWant(host);
        Assert.True(TapCup(host.Host, cup));
        Assert.True(cup.movingToCustomer);
        cup.CheckCustomer(); // within 0.3 s: a double tap would throw it away
        Assert.False(cup.movingToBin);
        // One second outlasts the 0.75 second flight, so a cup wrongly sent to the bin would also
        // show in the counts below.
        host.Host.StepSeconds(1f);
        Assert.True(cup.IsDestroyed);
        Assert.Equal(0, Bin.trashItems);
        Assert.Equal(1, customer.fulfilledItemsCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADoubleTap_ThrowsTheCupAway_ButAFullBinShakesAndKeepsIt(bool binFull)
    {
        using var host = Playing(AllOpen);
        BinDroppable bin = Bin;
        // Filling the bin to its capacity in advance is what makes the same double tap fail.
        if (binFull) bin.trashItems = bin.capacity;
        Cup cup = Drink(host.Host, ContainerType.Tea_Oolong);
        bool trashed = false;
        cup.OnTrash = () => trashed = true;

        Assert.True(TapCup(host.Host, cup) && TapCup(host.Host, cup));
        Assert.Equal(!binFull, cup.movingToBin);
        Assert.Equal(!binFull, trashed);
        // The callback is cleared once it has run. With a full bin it neither runs nor is cleared,
        // so a later throw can still report.
        Assert.Equal(binFull, cup.OnTrash is not null);
        if (binFull)
        {
            Assert.Same(cup.SceneObject, Tray.currentObject);
            // The shake may be at a moment that only one of the two checks sees, so a running
            // wobble or a changed scale is accepted.
            Assert.True(Wobbling(bin.reload!.GetComponent<RectTransform>()!) || bin.reload.Transform.LocalScale != System.Numerics.Vector2.One);
            return;
        }
        // The tray is free as soon as the throw starts, before the cup reaches the bin.
        Assert.Null(Tray.currentObject);
        // The bin's count and the level's waste are read only after the cup is gone and the throw
        // is over.
        Assert.True(host.Host.StepUntil(() => cup.IsDestroyed && !bin.activeThrowing, 2f));
        Assert.Equal(1, bin.trashItems);
        Assert.Equal(1, KitchenDayFixtureLevel.waste);
    }

    private static LevelController KitchenDayFixtureLevel => LevelController.Instance!;

    [Theory]
    [InlineData(true)]  // milk after tea
    [InlineData(false)] // tea after milk
    public void MilkAndTeaInEitherOrder_CrossFadeToMilkTea(bool teaFirst)
    {
        using var host = Playing(AllOpen);
        Cup cup = Drink(host.Host, teaFirst ? ContainerType.Tea_Thai : ContainerType.Milk);
        Image before = cup.currentTeaObject!;
        // Thai tea uses the butterfly liquid picture. Only the end of the path is compared, so its
        // folder does not matter.
        Assert.EndsWith(teaFirst ? "liquid_butterfly" : "liquid_milk", before.Sprite);
        Assert.True(Tap(host.Host, teaFirst ? ContainerType.Milk : ContainerType.Tea_Thai));
        // A single frame is stepped so that both liquids still exist: the new one is partly
        // transparent and sits directly above the old one, which shows through as it fades in.
        host.Host.Step();
        Image after = cup.currentTeaObject!;
        Assert.NotSame(before, after);
        Assert.EndsWith("liquid_butterfly_milk", after.Sprite);
        Assert.True(after.Color.A < 1f);
        Assert.Equal(before.SceneObject.SiblingIndex + 1, after.SceneObject.SiblingIndex);
        // Past the end of the fade: the old picture has to be destroyed, leaving one Liquid child,
        // or liquids would pile up in the cup.
        host.Host.StepSeconds(0.6f);
        Assert.True(before.IsDestroyed);
        Assert.Equal(1f, after.Color.A);
        Assert.Single(cup.SceneObject.Children, c => c.Name == "Liquid");
        Assert.True(cup.HasTea() && cup.HasMilk());
    }

    [Fact]
    public void EveryLayerFromItsStation_LandsInItsPlace_WithItsSound()
    {
        using var host = Playing(AllOpen);
        Cup cup = Drink(host.Host, ContainerType.Tea_Matcha, ContainerType.IceBox, ContainerType.ToppingBox_Tapioca, ContainerType.DrinkTopping_Jelly);
        // The ice and the two toppings sound in the order of their taps. Other sounds are filtered
        // out, so they do not affect the comparison.
        Assert.Equal([Enums.SoundEffects.Ice, Enums.SoundEffects.AddTopping, Enums.SoundEffects.AddTopping],
            Heard.Where(e => e is Enums.SoundEffects.Ice or Enums.SoundEffects.AddTopping));
        List<string> names = [.. cup.SceneObject.Children.Select(c => c.Name)];
        // The drink topping behind everything, the liquid over the straw, the ice in front of the glass, under the
        // pouring point.
        Assert.Equal(["Jelly", "Shadow", "Straw", "Liquid", "Toppings", "Front", "Ice", "Release"], names);
        Assert.True(cup.foodLocations.parent!.ActiveSelf);
        Assert.All(cup.foodLocations.foodLocations, piece => Assert.Contains("tapioca_pearl_", piece.Sprite));
        // With no child picture catching the pointer, a tap on the drink reaches the cup itself.
        // OfType drops the children that have no Image.
        Assert.All(cup.SceneObject.Children.Select(c => c.GetComponent<Image>()).OfType<Image>(), layer => Assert.False(layer.RaycastTarget));
        // The DrinkTopping_Jelly station is paired with DrinkTopping.Peach in the order; the names
        // differ. Equality is decided by the customers' own comparison.
        Assert.Equal(new TeaOrder { Tea = TeaType.Matcha, IceAmount = true, RequiredTopping = Topping.ToppingBox_Tapioca, RequiredDrinkTopping = DrinkTopping.Peach },
            cup.GetTeaOrder(), CustomerManager.AreTeaOrdersEqual);
    }

    [Fact]
    public void TheServedCupFlies_ToScale047AndY_Minus15_08945_In075s_AboveTheKitchen_AndTheTrayIsFreeAtOnce()
    {
        using var host = Playing(AllOpen, waiting: 1);
        (Customer customer, Cup cup) = AnOolongTheyWant(host);
        host.Host.StepSeconds(0.5f);

        cup.CheckCustomer();
        var rect = cup.GetComponent<RectTransform>()!;
        // Start values are read after CheckCustomer because the cup then hangs under the
        // customer's icon, and its anchored position is relative to that new parent.
        float y0 = rect.AnchoredPosition.Y, x0 = rect.AnchoredPosition.X, s0 = cup.Transform.LocalScale.X;
        Assert.Null(Tray.currentObject);
        Assert.Equal(UIDragger.FlightSorting, SortingOf(cup.SceneObject));
        Assert.Same(customer.itemIcons[0], cup.SceneObject.Parent);
        Assert.True(customer.IsItemAlreadyServed(0));
        Assert.Contains(Enums.SoundEffects.Reward, Heard);

        // Two thirds of the way: linear scale and x, ease-in-sine y (exactly half there).
        host.Host.Step(30);
        // 30 of 45 frames are done, 0.5 of 0.75 seconds. The linear parts have covered 2/3, so a
        // third of x0 remains. Ease-in-sine gives 1 - cos(60°) = 0.5, so y is halfway.
        Assert.Equal(s0 + (Cup.ServedScale - s0) * 2f / 3f, cup.Transform.LocalScale.X, 2);
        Assert.Equal(x0 / 3f, rect.AnchoredPosition.X, 0);
        Assert.Equal((y0 + Cup.ServedY) / 2f, rect.AnchoredPosition.Y, 0);
        Assert.Equal(0, customer.fulfilledItemsCount);
        // 16 more frames make 46, one past the end of the flight, and the item is counted.
        host.Host.Step(16);
        Assert.Equal(1, customer.fulfilledItemsCount);
        Assert.True(cup.IsDestroyed || cup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ACupSentInTheLastMoment_ToACustomerWhoseBarEndsInFlight_ScoresNothing_AndTheDayStillEnds()
    {
        using var host = Playing(1, waiting: 1);
        LevelController level = LevelController.Instance!;
        Customer customer = InRow()[0];
        Wants(customer, Tea(TeaType.Oolong));
        Cup cup = Drink(host.Host, ContainerType.Tea_Oolong);
        // Far shorter than the 0.75 second flight, so the customer gives up while the cup is in
        // the air. The cup must still be destroyed on arrival and must not score.
        customer.timer = 0.1f; // a few frames of patience left
        cup.CheckCustomer();
        Assert.True(cup.movingToCustomer);
        Assert.True(host.Host.StepUntil(() => customer.GaveUp, 1f));
        host.Host.StepSeconds(1f);
        Assert.True(cup.IsDestroyed || cup.SceneObject.IsDestroyed);
        Assert.Equal(0, level.totalScore);
        Assert.Equal(0, customer.fulfilledItemsCount);

        // The rest of the day served straight, and it ends.
        StationsFixture.ServeTheDay(host.Host, level);
        Assert.True(level._EndGameUI!.ActiveSelf);
        // Each customer served scores 1, so only the one who gave up is missing from the total.
        Assert.Equal(level.GetTotalCustomerCount() - 1, level.totalScore);
    }
}
