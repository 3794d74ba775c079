/*
 * Drives the waffle oven, the bin and the milk jug through taps and stepped time, checking state
 * just before and just after a deadline. An oven goes from Idle to Cooking to Done; a tap then
 * opens it, and without one the waffle burns. An opened waffle is tapped again to fly to a
 * customer, while a burned one goes to the bin. The tests share the bake and burn constants, and
 * step lengths are sums of them with a small margin, so changing an oven's times means changing
 * the constants too.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;
using static Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;
using Helper = Enums.KitchenCraftPowerupType;
using State = PP.Games.KitchenCraft.CookingMachine.MachineState;

namespace Pello.Game.Tests.KitchenCraft.Stations;

public sealed class OvenAndBinTests
{
    private const int AllOpen = 26;

    // The waffle oven at level 0 bakes for 8 s and burns after 2 s plus 6 s.
    private const float Bake = 8f;
    private const float Burn = 6f;

    /// <summary>
    /// Looked up afresh at each use, so it finds the oven of the engine currently running; read it
    /// only after Playing has built the kitchen.
    /// </summary>
    private static CookingMachine Oven => Station<CookingMachine>(ContainerType.Waffle);

    [Fact]
    public void IdleCookingDone_ThenItBurnsAfter2sAndTheBurnTime()
    {
        using var host = Playing(AllOpen);
        CookingMachine oven = Oven;
        Assert.Equal((Bake, Burn), (oven.cookingTime, oven.burningTime));
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        Assert.Equal(State.Cooking, oven.GetCurrentState());
        Assert.True(oven.doorObj!.ActiveSelf);
        // The waffle exists from the start of the bake. Keeping it here lets the end of the test
        // check this same object after the oven is Idle again.
        Waffle baked = oven.currentWaffle!;
        host.Host.StepSeconds(Bake - 0.2f);
        Assert.Equal(State.Cooking, oven.GetCurrentState());
        // True only says that the click landed on the oven. The bake going on to Done at its
        // normal time is what shows the tap was ignored.
        Assert.True(Tap(host.Host, ContainerType.Waffle)); // a tap while baking does nothing
        host.Host.StepSeconds(0.3f);
        Assert.Equal(State.Done, oven.GetCurrentState());
        Assert.Contains(Enums.SoundEffects.BigDing, Heard);
        Assert.True(oven._Check!.ActiveSelf);

        // 7.8 + 0.3 + 2.1 = 10.2 s since the tap, just past the 2 s wait that follows the 8 s
        // bake: the timer has its burning picture but there is no fire yet.
        host.Host.StepSeconds(2.1f);
        Assert.Equal(oven.burningSprite, oven.timerFill!.Sprite);
        Assert.False(oven.fireImage!.ActiveSelf);
        host.Host.StepSeconds(2.5f);
        Assert.True(oven.fireImage.ActiveSelf && oven._BurningParticles!.ActiveSelf);
        // This stops at 15.9 s, just short of 8 + 2 + 6 = 16 s, and the next step of 0.4 s crosses
        // it. Together they pin the moment of burning to within 0.4 s.
        host.Host.StepSeconds(Burn - 2.5f - 0.3f);
        Assert.Equal(State.Done, oven.GetCurrentState());
        host.Host.StepSeconds(0.4f);
        Assert.Equal(State.Idle, oven.GetCurrentState());
        Assert.Equal(Waffle.WaffleState.Burned, baked.CurrentState);
        Assert.True(oven._BigSmoke!.ActiveSelf);
        // Without a UIDragger the burned waffle cannot be sent to a customer.
        Assert.Null(baked.GetComponent<UIDragger>());
    }

    [Fact]
    public void TheWaitsBeforeTheBurnRunInRealTime_WhileTheFillsFollowGameTime()
    {
        using var host = Playing(AllOpen);
        CookingMachine oven = Oven;
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        host.Host.StepSeconds(Bake + 0.1f);
        Assert.Equal(State.Done, oven.GetCurrentState());
        // Slowed only once the bake is done, so the 8 s of baking above still pass at normal
        // speed.
        host.Host.Engine.Time.TimeScale = 0.5f;
        host.Host.StepSeconds(2.1f); // 2 s of real time, 1 s of game time
        Assert.Equal(oven.burningSprite, oven.timerFill!.Sprite);
        host.Host.StepSeconds(2.5f);
        Assert.True(oven.fireImage!.ActiveSelf);
        // About 2.55 s of burning at half speed is 1.275 s of game time, and 1.275 / 6 is about
        // 0.21, or 0.2 at one decimal. A fill that followed real time would give about 0.43 and
        // fail.
        Assert.Equal((2.5f + 0.05f) * 0.5f / Burn, oven.timerFill.FillAmount, 1);
        // Six game seconds take 12 real ones at half speed; 2.5 of them are already spent, and 0.2
        // is margin.
        host.Host.StepSeconds(2f * Burn - 2.5f + 0.2f);
        Assert.Equal(Waffle.WaffleState.Burned, oven.currentWaffle!.CurrentState);
    }

    [Fact]
    public void CollectedInTheBurnPhase_ItIsGood_AndGoesToTheCustomerWhoWantsIt()
    {
        using var host = Playing(AllOpen, waiting: 1);
        Customer customer = InRow()[0];
        Wants(customer, FoodItem.Waffle);
        // With the others wanting mochi, the waffle has just one customer it can go to.
        foreach (Customer other in InRow().Skip(1)) Wants(other, FoodItem.Mochi_Bunny);
        CookingMachine oven = Oven;
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        host.Host.StepSeconds(Bake + 4f); // in the burn phase
        Waffle baked = oven.currentWaffle!;
        // This tap opens the oven and stops the burn; it does not send the waffle yet.
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        Assert.False(oven.fireImage!.ActiveSelf);
        // About 4 s of burning were left, so a timer still running would have burned the waffle
        // within these 6 s.
        host.Host.StepSeconds(Burn);
        Assert.Equal(Waffle.WaffleState.Cooked, baked.CurrentState);

        Assert.True(host.Host.Click(baked.SceneObject.Path));
        // The oven lets go of the waffle as soon as it is sent, while the customer turns happy
        // only after the flight, hence the wait below.
        Assert.Null(oven.currentWaffle);
        Assert.True(host.Host.StepUntil(() => customer.IsHappy, 2f), host.Host.DumpUi());
        Assert.True(baked.SceneObject.IsDestroyed);
        Assert.Equal(State.Idle, oven.GetCurrentState());
    }

    [Fact]
    public void ACookedWaffleNobodyWants_StaysInTheOvenAndWobbles()
    {
        using var host = Playing(AllOpen, waiting: 1);
        foreach (Customer c in InRow()) Wants(c, FoodItem.Mochi_Bunny);
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        host.Host.StepSeconds(Bake + 0.2f);
        // The oven has to be opened first, or the click on the waffle would not test the refusal.
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        Waffle baked = Oven.currentWaffle!;
        // The click lands and returns true even though nobody takes the waffle; the refusal shows
        // in its unchanged place and the wobble.
        Assert.True(host.Host.Click(baked.SceneObject.Path));
        Assert.Same(baked, Oven.currentWaffle);
        Assert.Same(Oven.waffleParent, baked.SceneObject.Parent);
        Assert.True(Wobbling(baked));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABurnedItemCannotBeSent_ATapOnTheOvenThrowsIt_UnlessTheBinIsFull(bool binFull)
    {
        using var host = Playing(AllOpen, waiting: 1);
        foreach (Customer c in InRow()) Wants(c, FoodItem.Waffle);
        CookingMachine oven = Oven;
        BinDroppable bin = Bin;
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        // 8 + 2 + 6 + 0.3 = 16.3 s, just past the burn.
        host.Host.StepSeconds(Bake + 2f + Burn + 0.3f);
        Waffle baked = oven.currentWaffle!;
        Assert.Equal(Waffle.WaffleState.Burned, baked.CurrentState);
        Assert.Null(baked.GetComponent<UIDragger>()); // it cannot be sent
        // Filled by hand, without IncreaseWaste, so the bin has had no chance to react before the
        // tap.
        if (binFull) bin.trashItems = bin.capacity;
        Assert.True(host.Host.Click(baked.SceneObject.Path)); // a tap on the item is a tap on the oven
        if (binFull)
        {
            Assert.Same(baked, oven.currentWaffle);
            Assert.False(bin.activeThrowing);
            // The refusal punches the reload prompt, so its scale is already off one.
            Assert.NotEqual(System.Numerics.Vector2.One, bin.reload!.Transform.LocalScale);
            return;
        }
        Assert.Null(oven.currentWaffle);
        Assert.True(bin.activeThrowing);
        // While flying, the waffle has its own canvas with the flight sorting order, which lifts
        // it out of its parent's drawing order.
        Assert.Equal(UIDragger.FlightSorting, SortingOf(baked.SceneObject));
        Assert.True(host.Host.StepUntil(() => !bin.activeThrowing, 2f));
        Assert.Equal(1, bin.trashItems);
        Assert.True(baked.SceneObject.IsDestroyed);
    }

    [Fact]
    public void WithIngredientHelper_ADoneBakeOpensByItself()
    {
        // The helper is activated before the kitchen is built; 0 and null only fill the places of
        // the waiting count and the before hook.
        using var host = Playing(AllOpen, 0, null, Helper.IngredientHelper);
        CookingMachine oven = Oven;
        Assert.True(Tap(host.Host, ContainerType.Waffle));
        host.Host.StepSeconds(Bake + 0.2f);
        Assert.Equal(State.Idle, oven.GetCurrentState());
        Assert.False(oven.doorObj!.ActiveSelf);
        Assert.True(oven.currentWaffle!.GetComponent<UIDragger>()!.Enabled);
        // 2 + 6 + 1 = 9 s would outlast the whole wait and burn, so a waffle that is still Cooked
        // shows that opening by itself stopped the timer.
        host.Host.StepSeconds(2f + Burn + 1f);
        Assert.Equal(Waffle.WaffleState.Cooked, oven.currentWaffle.CurrentState);
    }

    [Fact]
    public void TheBin_ThrowsInOverItsLid_RefusesAtCapacityWithThePromptsPunch_AndEmptiesIn5s()
    {
        using var host = Playing(AllOpen);
        BinDroppable bin = Bin;
        Cup cup = Drink(host.Host, ContainerType.Tea_Oolong);
        // Two taps with no step between them count as a double tap, which throws the cup away.
        Assert.True(TapCup(host.Host, cup) && TapCup(host.Host, cup));
        float cupTurn = 0f, lidTurn = 0f;
        // The turns peak in mid-flight, so they are sampled frame by frame and the lowest is kept.
        // The cup can be destroyed before the throw ends, so it is read only while it exists.
        while (bin.activeThrowing)
        {
            if (!cup.SceneObject.IsDestroyed) cupTurn = Math.Min(cupTurn, Signed(cup.Transform.Rotation));
            lidTurn = Math.Min(lidTurn, Signed(bin.lid!.Transform.Rotation));
            host.Host.Step();
        }
        Assert.Equal(-25f, cupTurn, 0);
        Assert.Equal(-37.45f, lidTurn, 0);
        host.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Signed(bin.lid!.Transform.Rotation), 1);
        Assert.Equal(1, bin.trashItems);
        Assert.Equal(1f, bin._SliderFill!.Value);

        // Starting one short lets IncreaseWaste itself reach capacity, which brings up the prompt;
        // setting the count to capacity would skip that step.
        bin.trashItems = bin.capacity - 1;
        bin.IncreaseWaste();
        Assert.True(bin.reload!.ActiveSelf);
        Assert.False(bin.IsValidMove(new SceneObject("Late")));
        // The punch needs a few frames before it shows in the scale.
        host.Host.Step(3);
        Assert.NotEqual(System.Numerics.Vector2.One, bin.reload.Transform.LocalScale);

        // Emptying: items thrown meanwhile are emptied with the rest.
        Assert.True(Tap(host.Host, ContainerType.Trash_Can));
        Assert.True(bin.isEmptying && bin.timerRoot!.ActiveSelf);
        Assert.False(bin.reload.ActiveSelf);
        // Makes room for one item, then adds it while the timer runs, as a throw landing late
        // would.
        bin.trashItems--;
        bin.IncreaseWaste();
        host.Host.StepSeconds(4.8f);
        // At 4.8 s the count is still full: it drops to zero in one go when the 5 s end, not bit
        // by bit.
        Assert.Equal(bin.capacity, bin.trashItems);
        host.Host.StepSeconds(0.3f);
        Assert.Equal(0, bin.trashItems);
        Assert.False(bin.isEmptying || bin.timerRoot.ActiveSelf);
    }

    /// <summary>
    /// Turns an angle into the range from -180 up to, but not including, 180, so a turn to the left
    /// reads as negative. For example 335 gives 875, then 155 after the remainder, then -25. Inputs
    /// below -540 would fall outside that range, because the remainder keeps its sign.
    /// </summary>
    private static float Signed(float degrees) => (degrees + 540f) % 360f - 180f;

    [Fact]
    public void WithIngredientHelper_AFullBinEmptiesItself5sLater()
    {
        using var host = Playing(AllOpen, 0, null, Helper.IngredientHelper);
        BinDroppable bin = Bin;
        bin.trashItems = bin.capacity - 1;
        // Reaching capacity starts the emptying at once with no tap, so the reload prompt stays
        // hidden.
        bin.IncreaseWaste();
        Assert.True(bin.isEmptying);
        Assert.False(bin.reload!.ActiveSelf);
        host.Host.StepSeconds(5.1f);
        Assert.Equal(0, bin.trashItems);
    }

    [Fact]
    public void TheMilkJug_PoursWaitsASecondAndReturns_RefusingSendsWhileOut()
    {
        using var host = Playing(AllOpen);
        // Milk is refused while the tray has no cup, so one is placed first.
        Cup cup = NewCup(host.Host);
        var jug = Station<UIDragger>(ContainerType.Milk);
        var rect = jug.GetComponent<RectTransform>()!;
        // The jug's parent and position are noted before the tap, since the pour moves it under
        // the tray's pour location.
        SceneObject home = jug.SceneObject.Parent!;
        System.Numerics.Vector2 at = rect.AnchoredPosition;
        Assert.True(Tap(host.Host, ContainerType.Milk));
        Assert.True(jug.down);
        // The milk counts from the moment of the tap, before the jug has finished pouring.
        Assert.True(cup.HasMilk());
        Assert.Same(Tray.pourLocation!.SceneObject, jug.SceneObject.Parent);
        Assert.False(jug.PointerDown());
        host.Host.StepSeconds(0.9f);
        Assert.Same(Tray.pourLocation.SceneObject, jug.SceneObject.Parent);
        host.Host.StepSeconds(0.2f);
        Assert.Same(home, jug.SceneObject.Parent);
        // The jug gets its old parent back before it has travelled home: resetting covers that
        // last stretch, and down stays set until it is over.
        Assert.True(jug.resetting);
        host.Host.StepSeconds(0.3f);
        Assert.False(jug.down || jug.resetting);
        Assert.Equal(at, rect.AnchoredPosition);
        Assert.Equal(0f, Signed(jug.Transform.Rotation), 1);
    }
}
