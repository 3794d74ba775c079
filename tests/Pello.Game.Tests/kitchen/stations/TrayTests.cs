/*
 * Checks what the tray accepts and what a refusal leaves behind. Some tests ask IsValidMove
 * directly with a bare tagged object, which isolates the rule from taps and flights; others tap
 * the real stations and check that stock, tray and jug are untouched. The tray holds one cup in
 * currentObject, and the answer for an ingredient depends on that cup's presence and contents, so
 * a cup must be placed before its contents are set.
 */
using Pello.Platform.Core;
using PP.Games.KitchenCraft;
using static Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;

namespace Pello.Game.Tests.KitchenCraft.Stations;

public sealed class TrayTests
{
    private const int AllOpen = 26;

    /// <summary>
    /// Empty is a cup with nothing in it; Full has been through Fill. Public because it is a
    /// parameter type of a public test method.
    /// </summary>
    public enum CupState { NoCup, Empty, Full }

    /// <summary>
    /// An object with a type but no UIDragger and no station, enough for the tray to judge it by
    /// its container type.
    /// </summary>
    private static SceneObject Item(ContainerType type)
    {
        var item = new SceneObject("Item");
        item.AddComponent<PP.Games.KitchenCraft.DraggableItem>().type = type;
        return item;
    }

    /// <summary>
    /// Calls the cup's own methods, past the tray's checks, to give it one of each kind. The cases
    /// can then offer another of a kind, even a different flavour, and expect a refusal.
    /// </summary>
    private static void Fill(Cup cup)
    {
        cup.AddTea(ContainerType.Tea_Oolong);
        cup.AddMilk();
        cup.AddIce();
        cup.AddTopping(ContainerType.ToppingBox_Apple);
        cup.AddDrinkTopping(ContainerType.DrinkTopping_Cream);
    }

    /// <summary>
    /// The refusals go by kind, not by exact item: with apple already in the cup, tapioca is
    /// refused too, and so is Thai tea after oolong. A mochi also needs a cup on the tray to be
    /// valid here.
    /// </summary>
    [Theory]
    [InlineData(ContainerType.Cups, CupState.NoCup, true)]
    [InlineData(ContainerType.Cups, CupState.Empty, false)]
    [InlineData(ContainerType.ToppingBox_Apple, CupState.NoCup, false)]
    [InlineData(ContainerType.ToppingBox_Tapioca, CupState.Empty, true)]
    [InlineData(ContainerType.ToppingBox_Tapioca, CupState.Full, false)] // a second topping
    [InlineData(ContainerType.IceBox, CupState.Empty, true)]
    [InlineData(ContainerType.IceBox, CupState.Full, false)]
    [InlineData(ContainerType.DrinkTopping_Jelly, CupState.Empty, true)]
    [InlineData(ContainerType.DrinkTopping_Blueberry, CupState.Full, false)]
    [InlineData(ContainerType.Tea_Matcha, CupState.NoCup, false)]
    [InlineData(ContainerType.Tea_Matcha, CupState.Empty, true)]
    [InlineData(ContainerType.Tea_Thai, CupState.Full, false)]
    [InlineData(ContainerType.Milk, CupState.Empty, true)]
    [InlineData(ContainerType.Milk, CupState.Full, false)]
    [InlineData(ContainerType.Mochi_Sakura, CupState.Empty, true)]
    [InlineData(ContainerType.Mochi_Sakura, CupState.NoCup, false)]
    public void WhatTheTrayTakes_ByContainerAndCup(ContainerType type, CupState state, bool valid)
    {
        using var host = Playing(AllOpen);
        if (state != CupState.NoCup) NewCup(host.Host);
        if (state == CupState.Full) Fill(CupOnTray!);
        Assert.Equal(valid, Tray.IsValidMove(Item(type)));
    }

    [Fact]
    public void AnExistingObject_ReachesAnEmptyTray_ButIngredientsStillNeedACup()
    {
        using var host = Playing(AllOpen);
        var jug = Station<UIDragger>(ContainerType.Milk).SceneObject;
        // The station's own jug carries a UIDragger instead of a DraggableItem, so this covers the
        // other way the tray learns a type.
        Assert.False(Tray.IsValidMove(jug)); // milk wants a cup
        var untagged = new SceneObject("Stray");
        Assert.False(Tray.IsValidMove(untagged));
        Assert.Contains("Dropped object has neither UIDragger nor DraggableItem!", host.Logs.Lines);
        // Dropping an object with no type on the tray must leave it alone, not destroy it.
        Tray.OnObjectDropped(untagged);
        Assert.False(untagged.IsDestroyed);
    }

    [Theory]
    [InlineData(ContainerType.ToppingBox_Apple)]
    [InlineData(ContainerType.Tea_Oolong)]
    [InlineData(ContainerType.DrinkTopping_Jelly)]
    [InlineData(ContainerType.IceBox)]
    public void AnIngredientWithNoCup_WobblesItsStation_AndLeavesNothing(ContainerType type)
    {
        using var host = Playing(AllOpen);
        int before = Tray.SceneObject.ChildCount;
        var station = Station<UIDragger>(type);
        // Stations without a counter give null both here and at the end, so the same comparison
        // serves them.
        int? stock = (station.GetComponent<StationCounter>())?.Stock;
        Assert.True(Tap(host.Host, type));
        Assert.True(Wobbling(station));
        // Two frames give a wrongly spawned ingredient time to appear before the tray's children
        // are counted again.
        host.Host.Step(2);
        Assert.Equal(before, Tray.SceneObject.ChildCount);
        Assert.Null(Tray.currentObject);
        Assert.Equal(stock, station.GetComponent<StationCounter>()?.Stock);
    }

    [Fact]
    public void TheCountersStations_AndTheDrinkOnTheTray_AreDrawnInFrontOfTheCustomersBehindTheCounter()
    {
        using var host = Playing(AllOpen, waiting: 1);
        Cup cup = NewCup(host.Host);
        SceneObject row = CustomerManager.Instance!.customerContainer!.SceneObject;
        SceneObject room = row.Parent!;
        // Later siblings are drawn over earlier ones, so the sibling index stands for depth: a
        // station must have a higher index than the customers' row to cover it.
        List<int> order = [.. StationsView.OnTheCounter.Select(t => room.Children.Single(c => c.Name == t.ToString()).SiblingIndex)];
        Assert.All(order, i => Assert.True(i > row.SiblingIndex));
        // The stations must also follow one another in the order that OnTheCounter lists them, not
        // merely come after the row.
        Assert.Equal(order.Order(), order);
        // The shelf stays behind them, and the panel before the day over everything in the room.
        Assert.True(room.Children.Single(c => c.Name == nameof(ContainerType.IceBox)).SiblingIndex < row.SiblingIndex);
        Assert.True(room.Children.Single(c => c.Name == "PreDay").SiblingIndex > order.Max());
        // As a child of the tray, the cup is drawn at the tray's depth and needs no index of its
        // own.
        Assert.Same(Tray.SceneObject, cup.SceneObject.Parent);
    }

    [Fact]
    public void ASecondCup_IsRefused_AndOneThatArrivesAnywayIsDestroyed()
    {
        using var host = Playing(AllOpen);
        Cup first = NewCup(host.Host);
        var stack = Station<UIDragger>(ContainerType.Cups);
        // The tap itself lands, so it returns true; the wobble and the single cup below show the
        // refusal.
        Assert.True(Tap(host.Host, ContainerType.Cups));
        Assert.True(Wobbling(stack));
        host.Host.Step(2);
        Assert.Single(Pello.Platform.Core.Engine.Current!.FindObjectsByType<Cup>());
        Assert.Same(first.SceneObject, Tray.currentObject);

        // Built straight under the tray to get past the check that refused the tap. HandleCupDrop
        // must then destroy the newcomer and keep the first cup as currentObject.
        var stray = StationsView.BuildCup(Tray.SceneObject, Bin).SceneObject;
        Tray.HandleCupDrop(stray);
        host.Host.Step();
        Assert.True(stray.IsDestroyed);
        Assert.Same(first.SceneObject, Tray.currentObject);
    }

    [Fact]
    public void ADrinkNobodyOrdered_WithNoCustomerAtTheCounter_StartsNoLesson_AndMilkIsRefusedBeforeTheJugMoves()
    {
        using var host = Playing(AllOpen);
        Cup cup = Drink(host.Host, ContainerType.Milk);
        var jug = Station<UIDragger>(ContainerType.Milk);
        // The jug must be back before its position is read, or the comparison below would start
        // from a point in mid-flight, and down would still be set from the first pour.
        Assert.True(host.Host.StepUntil(() => !jug.down, 2f));
        var home = jug.GetComponent<Pello.Platform.UI.RectTransform>()!.AnchoredPosition;
        // The cup already has milk, so this tap is refused: down stays false and the jug has not
        // moved at all.
        Assert.True(Tap(host.Host, ContainerType.Milk));
        Assert.False(jug.down);
        Assert.Equal(home, jug.GetComponent<Pello.Platform.UI.RectTransform>()!.AnchoredPosition);
        Assert.True(cup.HasMilk());
    }
}
