/*
 * Checks the stock of the kitchen's counters: how much each level holds, what a tap takes, and how
 * an empty counter refills. The fixture builds the kitchen, seats customers and sends taps, and
 * the tests then read Stock, currentState and the reload prompt. A food or ice counter goes from
 * Idle with stock to empty, then to Cooking after a tap on the empty counter, then back to full;
 * the tea pot does the same with pours. Refill times are checked by stepping to just before and
 * just after the moment they end.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;
using static Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;
using Helper = Enums.KitchenCraftPowerupType;

namespace Pello.Game.Tests.KitchenCraft.Stations;

public sealed class CounterTests
{
    /// <summary>
    /// The day passed to the fixture when a test needs stations that open late, since a locked
    /// counter ignores taps.
    /// </summary>
    private const int AllOpen = 26;

    /// <summary>
    /// Stock grows with the level from a base that differs by kind: mochi 2, 3, 4; drink toppings
    /// 3, 4, 5; tea 3 at level 0 and 6 at level 3. The ice box holds the same number at either
    /// level.
    /// </summary>
    [Theory]
    [InlineData(ContainerType.Mochi_Sakura, 0, 2)]
    [InlineData(ContainerType.Mochi_Sakura, 1, 3)]
    [InlineData(ContainerType.Mochi_Bunny, 2, 4)]
    [InlineData(ContainerType.Mochi_Wagashi, 5, 4)] // past the last group: the biggest
    [InlineData(ContainerType.DrinkTopping_Jelly, 0, 3)]
    [InlineData(ContainerType.DrinkTopping_Cream, 1, 4)]
    [InlineData(ContainerType.DrinkTopping_Blueberry, 2, 5)]
    [InlineData(ContainerType.Tea_Oolong, 0, 3)]
    [InlineData(ContainerType.Tea_Matcha, 3, 6)]
    [InlineData(ContainerType.IceBox, 0, StationsView.IcePieces)]
    [InlineData(ContainerType.IceBox, 2, StationsView.IcePieces)]
    public void StockByLevel_AlsoAfterAnUpgradeInTheShop(ContainerType type, int level, int stock)
    {
        using var host = Kitchen(AllOpen, () => CookingController.SetContainerUpgrade(type, level));
        host.Host.Step(2);
        var counter = Station<StationCounter>(type);
        CookingGameStateController.Instance!.InGame();
        // The pictures are counted by sprite folder, by a name ending in a digit, and by being
        // active in the hierarchy, so pieces in a hidden group do not count. Direct children of
        // the counter are left out, and the length check guards the index into an empty name.
        Assert.Equal(stock, counter.Stock);
        // Shown: exactly that many pictures (the tea pot shows its gauge instead).
        if (counter is not TeaCounter)
            Assert.Equal(stock, counter.SceneObject.GetComponentsInChildren<Image>().Count(i => i.Sprite?.Contains("serving/") == true && i.SceneObject.Parent != counter.SceneObject
                && i.SceneObject.Name.Length > 0 && char.IsDigit(i.SceneObject.Name[^1]) && i.SceneObject.ActiveInHierarchy));

        // Ice has one size and level 0 has nothing below it, so those cases stop here, as does
        // tea. For the rest, Setup must read the level again: a mochi counter at level 2 drops
        // from 4 to 2.
        if (counter is TeaCounter or IceCounter || level == 0) return;
        CookingController.SetContainerUpgrade(type, 0);
        counter.Setup(type);
        Assert.True(counter.Stock < stock);
    }

    [Fact]
    public void AtZero_ThePromptShows_ATapStartsThe5sRefill_AndTapsMeanwhileDoNothing()
    {
        using var host = Playing(AllOpen, waiting: 1);
        Customer customer = InRow()[0];
        // Three pieces are wanted but only two are in stock, so slot 2 stays open to show when
        // serving works again.
        Wants(customer, FoodItem.Mochi_Sakura, FoodItem.Mochi_Sakura, FoodItem.Mochi_Sakura);
        var counter = Station<FoodCounter>(ContainerType.Mochi_Sakura);
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura) && Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.Equal(0, counter.Stock);
        Assert.True(counter._Reload!.ActiveSelf);

        // Tap returning true does not mean that something was served. This one only starts the
        // refill, and the one two seconds later changes nothing.
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.Equal(FoodCounter.MachineState.Cooking, counter.currentState);
        Assert.False(counter._Reload.ActiveSelf);
        Assert.True(counter.timerRoot!.ActiveSelf);
        host.Host.StepSeconds(2f);
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.Equal(0, counter.Stock);
        Assert.False(customer.IsItemAlreadyServed(2));
        // 2 + 2.9 = 4.9 seconds have passed, so the counter is still empty; the next 0.2 takes it
        // past 5.
        host.Host.StepSeconds(2.9f);
        Assert.Equal(0, counter.Stock);
        host.Host.StepSeconds(0.2f);
        Assert.Equal(2, counter.Stock);
        Assert.Equal(FoodCounter.MachineState.Idle, counter.currentState);
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.True(customer.IsItemAlreadyServed(2));
    }

    /// <summary>
    /// Each time is bracketed: nothing at 0.1 seconds before it, full at 0.1 seconds after it.
    /// </summary>
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 4f)]
    [InlineData(2, 4f)] // the second level's time at every level above the first
    public void TheIceBoxRefills_InItsFirstOrSecondLevelsTime(int level, float seconds)
    {
        using var host = Playing(AllOpen, 0, () => CookingController.SetContainerUpgrade(ContainerType.IceBox, level));
        var ice = Station<IceCounter>(ContainerType.IceBox);
        // Each cup takes IcePerTap pieces, so this many cups empty the box exactly. Nobody is
        // waiting, so a cup cannot be served and has to go to the bin before the next one can
        // stand on the tray.
        for (int i = 0; i < StationsView.IcePieces / StationsView.IcePerTap; i++)
        {
            Cup cup = Drink(host.Host, ContainerType.IceBox);
            cup.CheckCustomer();
            cup.CheckCustomer(); // thrown away at once
        }
        Assert.Equal(0, ice.Stock);
        Assert.True(ice._Reload!.ActiveSelf);
        Assert.True(Tap(host.Host, ContainerType.IceBox));
        host.Host.StepSeconds(seconds - 0.1f);
        Assert.Equal(0, ice.Stock);
        host.Host.StepSeconds(0.2f);
        Assert.Equal(StationsView.IcePieces, ice.Stock);
    }

    [Fact]
    public void ALockedCounterIgnoresTaps_AndALockedIceBoxLeavesWhenPlayStarts()
    {
        using var host = Kitchen(3, null);
        host.Host.Step(2);
        var ice = Station<IceCounter>(ContainerType.IceBox);
        var bunny = Station<FoodCounter>(ContainerType.Mochi_Bunny);
        Assert.True(ice.SceneObject.ActiveSelf);
        Day.KitchenDayFixture.Start(host.Host);
        Assert.False(ice.SceneObject.ActiveSelf);
        // The handlers are called directly rather than through clicks, so the lock has to hold
        // inside them. StartRefill between the two taps checks that a refill cannot be forced on a
        // locked counter either.
        bunny.OnMachineTapped();
        bunny.StartRefill();
        bunny.OnMachineTapped();
        Assert.Equal(2, bunny.Stock);
        ice.OnMachineTapped();
        Assert.Equal(StationsView.IcePieces, ice.Stock);
    }

    [Fact]
    public void AMochiNobodyWants_StaysOnTheCounter()
    {
        using var host = Playing(AllOpen, waiting: 1);
        // More than one customer may be in the row on this day, so each one gets the other mochi;
        // a single sakura order left over would let the tap serve.
        foreach (Customer c in InRow()) Wants(c, FoodItem.Mochi_Bunny);
        var counter = Station<FoodCounter>(ContainerType.Mochi_Sakura);
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.Equal(2, counter.Stock);
        Assert.DoesNotContain(Enums.SoundEffects.Reward, Heard);
    }

    /// <summary>
    /// The hand is checked after the first serving, with one piece left, and the prompt after the
    /// second, with none left. Day 2 is the only case here with the hand, and day 1 stays without a
    /// prompt even when empty.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    public void ServedEmpty_DayOneShowsNoPrompt_DayTwoAlsoPointsTheHand(int day, bool prompt, bool hand)
    {
        using var host = Playing(day, waiting: 1);
        Customer customer = InRow()[0];
        Wants(customer, FoodItem.Mochi_Sakura, FoodItem.Mochi_Sakura);
        var counter = Station<FoodCounter>(ContainerType.Mochi_Sakura);
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.Equal(hand, counter._ReloadHand!.ActiveSelf);
        Assert.False(counter._Reload!.ActiveSelf);
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.Equal(0, counter.Stock);
        Assert.Equal(prompt, counter._Reload.ActiveSelf);
        // Both wanted pieces were served, so the customer is satisfied although the counter is
        // empty.
        Assert.True(host.Host.StepUntil(() => customer.IsHappy, 2f));
    }

    [Fact]
    public void WithIngredientHelper_AnEmptiedCounterRefillsAtOnce()
    {
        // With this helper the serving that takes the last piece also starts the refill: the state
        // is Cooking without a third tap, and the prompt stays hidden.
        using var host = Playing(AllOpen, waiting: 1, null, Helper.IngredientHelper);
        Wants(InRow()[0], FoodItem.Mochi_Sakura, FoodItem.Mochi_Sakura);
        var counter = Station<FoodCounter>(ContainerType.Mochi_Sakura);
        Assert.True(Tap(host.Host, ContainerType.Mochi_Sakura) && Tap(host.Host, ContainerType.Mochi_Sakura));
        Assert.Equal(FoodCounter.MachineState.Cooking, counter.currentState);
        Assert.False(counter._Reload!.ActiveSelf);
        host.Host.StepSeconds(5.1f);
        Assert.Equal(2, counter.Stock);

        // The ice box too, and the tea pot at the end of its last pour.
        var ice = Station<IceCounter>(ContainerType.IceBox);
        var pot = Station<TeaCounter>(ContainerType.Tea_Oolong);
        // The pot holds 3 pours at level 0, so the third drink drains it, and the ice has run out
        // by then too. Each cup is thrown away because one that has tea takes no second pour.
        for (int i = 0; i < 3; i++)
        {
            Cup cup = Drink(host.Host, ContainerType.IceBox, ContainerType.Tea_Oolong);
            ThrowAway(host.Host, cup);
        }
        Assert.Equal(IceCounter.MachineState.Cooking, ice.currentState);
        Assert.Equal(TeaCounter.MachineState.Cooking, pot.currentState);
    }

    [Fact]
    public void TheTeaPot_PoursIntoACupWithoutTea_ItsGaugeFollowsHalfASecondLater_AndItIsFullAtEveryStartOfPlay()
    {
        using var host = Playing(1);
        var pot = Station<TeaCounter>(ContainerType.Tea_Oolong);
        var gauge = pot.teaLiquid!;
        // Indexed by the pours left: heights[3] is the full pot and heights[2] the pot after one
        // pour.
        float[] heights = gauge.GetComponent<TeaLiquid>()!.teaScales;
        host.Host.StepSeconds(0.3f);
        Assert.Equal(3, pot.Stock);
        Assert.Equal(heights[3], gauge.SizeDelta.Y, 1);

        Cup cup = NewCup(host.Host);
        Assert.True(Tap(host.Host, ContainerType.Tea_Oolong));
        Assert.True(cup.HasTea());
        Assert.Equal(2, pot.Stock);
        // Stock falls with the tap, but the gauge waits: it is unchanged after 0.45 seconds and at
        // its new height by 0.8.
        host.Host.StepSeconds(0.45f);
        Assert.Equal(heights[3], gauge.SizeDelta.Y, 1);
        host.Host.StepSeconds(0.35f);
        Assert.Equal(heights[2], gauge.SizeDelta.Y, 1);

        // A cup that has tea is refused before anything pours.
        Assert.True(Tap(host.Host, ContainerType.Tea_Oolong));
        Assert.Equal(2, pot.Stock);
        Assert.True(Wobbling(pot));

        // The tray's cup already has tea, so it is thrown away before each new drink. Two more
        // pours take the pot from 2 to 0.
        for (int i = 0; i < 2; i++)
        {
            ThrowAway(host.Host, CupOnTray!);
            Drink(host.Host, ContainerType.Tea_Oolong);
        }
        Assert.Equal(0, pot.Stock);
        Assert.True(pot._Reload!.ActiveSelf);

        // A new start of play (as a continue brings) fills it again, also when its refill was running: that stops.
        Assert.True(Tap(host.Host, ContainerType.Tea_Oolong));
        Assert.Equal(TeaCounter.MachineState.Cooking, pot.currentState);
        // Called while the pot is Cooking. It has to fill the stock, hide the prompt and the timer
        // and go back to Idle, or the old refill would still be running on a full pot.
        CookingGameStateController.Instance!.InGame();
        Assert.Equal(3, pot.Stock);
        Assert.False(pot._Reload.ActiveSelf);
        Assert.Equal(TeaCounter.MachineState.Idle, pot.currentState);
        Assert.False(pot.timerRoot!.ActiveSelf);
        // Day 1's note shows again over the room at a new start; it is closed first.
        if (LevelController.Instance!._Tutorial is { ActiveSelf: true }) Assert.True(host.Host.Click("KitchenCraft/FirstDay/Panel/Okay"));
        // The tray has to be free for a new cup. The pour after it, from 3 to 2, shows that the
        // pot works normally once its refill was cut short.
        CupOnTray!.MoveToBin();
        Cup fresh = Drink(host.Host, ContainerType.Tea_Oolong);
        Assert.True(fresh.HasTea());
        Assert.Equal(2, pot.Stock);
    }
}
