/*
 * Covers the ordinary box from the random draw to the grant. The first test calls
 * OrdinaryBoxOpening with many seeds and compares the extremes of the gold and clover amounts. The
 * second goes through OrdinaryBoxManager in a scene and follows one bundle into the profile, the
 * analytics, the gift box and the gold balance.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Rewards;

public class OrdinaryBoxTests
{
    [Theory]
    [InlineData(true, 25, 49, 25, 49)]
    [InlineData(false, 15, 24, 10, 24)]
    public void EachSourceDrawsItsBundleWithinBounds(bool mapBox, int goldMin, int goldMax, int cloverMin, int cloverMax)
    {
        using var rig = new PopupRig();
        rig.Scope.NewCurrentProfile();
        var gold = new HashSet<int>();
        var clovers = new HashSet<int>();
        // The assertion wants the exact minimum and maximum, so there must be enough seeds for
        // both ends of each range to turn up. Fixed seeds make the outcome repeatable.
        for (int seed = 0; seed < 400; seed++)
        {
            Structs.Prize prize = mapBox
                ? OrdinaryBoxOpening.Open(true, OrdinaryBoxOpening.MapGold, OrdinaryBoxOpening.MapClovers, new GameRandom(seed))
                : OrdinaryBoxOpening.Open(false, OrdinaryBoxOpening.SmallGold, OrdinaryBoxOpening.SmallClovers, new GameRandom(seed));
            // Index 0 of the quantities is gold and index 1 clovers, in both kinds of box.
            gold.Add(prize.quantity[0]);
            clovers.Add(prize.quantity[1]);
        }
        Assert.Equal((goldMin, goldMax, cloverMin, cloverMax), (gold.Min(), gold.Max(), clovers.Min(), clovers.Max()));
    }

    [Fact]
    public void ABalloonsBundleUsesUpTheFreeMapBoxAndTheGiftBoxGrantsItAtOpen()
    {
        using var rig = new PopupRig();
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        rig.Engine.Templates.Register(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build);
        OrdinaryBoxManager manager = rig.Engine.Scenes.ActiveScene!.CreateObject("Boxes").AddComponent<OrdinaryBoxManager>();
        // The bundle's size is random, so the balance is read first and compared later with itself
        // plus the drawn amount.
        int gold = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);
        Assert.True(profile._OrdinaryBox.Available);

        Structs.Prize prize = default;
        rig.Do(() => prize = manager.Open(false));

        Assert.Equal((false, 1), (profile._OrdinaryBox.Available, profile._OrdinaryBox.Opened));
        // The event reports false for "free", matching the argument given to Open, even though the
        // map box's availability was used up.
        Assert.Contains(rig.Scope.Backend.Events, e => e.Name == "ordinary_box_opened" && Equals(e.Parameters["free"], false));
        Assert.NotNull(rig.Engine.FindObjectByType<GotItemGiftbox>());
        Assert.Equal(gold + prize.quantity![0], EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES));
    }
}
