/*
 * Checks three answers the map gives about a building: whether it is unlocked, whether it now asks
 * for its reveal, and whether its badge shows. Two tables feed the theories; each row pairs a
 * location with a MapFacts, which a fresh BuildingLock takes in through Refresh before anything is
 * compared. The single fact keeps its latches over several refreshes instead, because what a
 * BuildingLock remembers between calls is the point there.
 */
using Pello.Collections;
using static Enums.MapLocations;

namespace Pello.Game.Tests.World;

public class MapBuildingRulesTests
{
    /// <summary>
    /// Has the clover tutorial done, so Decorate counts as unlocked in each row built on it but no
    /// longer asks for its reveal. Rows vary it by "with" copies, which leave this shared instance
    /// unchanged.
    /// </summary>
    private static readonly MapFacts Base = new() { CloverTutorial = true };

    /// <summary>
    /// Columns: row label, location, facts, expected unlock, expected reveal. Neighbouring rows
    /// straddle a limit. One ticket unlocks the claw machine at 5 wins, yet its reveal waits for 6;
    /// 29 clovers leave Decorate locked, while 119 notes against a price of 120 only hold back the
    /// closet's reveal.
    /// </summary>
    public static TheoryData<string, Enums.MapLocations, MapFacts, bool, bool> Reveals => new()
    {
        { "claw machine by tickets at 6 wins", ClawMachine, Base with { Tickets = 1, Wins = 6 }, true, true },
        { "claw machine at 5 wins", ClawMachine, Base with { Tickets = 1, Wins = 5 }, true, false },
        { "claw machine, nothing earned", ClawMachine, Base with { Wins = 9 }, false, false },
        { "claw machine, a toy owned", ClawMachine, Base with { Tickets = 1, Wins = 6, ToysOwned = 1 }, true, false },
        { "library by a started collection", Library, Base with { FirstCollectionStarted = true, ClawMachineTut = true, Wins = 8 }, true, true },
        { "decorate at 29 clovers", Decorate, new MapFacts { Clovers = 29 }, false, false },
        { "decorate at 30 clovers", Decorate, new MapFacts { Clovers = 30 }, true, true },
        { "decorate after its tutorial", Decorate, Base, true, false },
        { "closet at exactly the cheapest outfit", Closet, new MapFacts { GoldNotes = 120, CheapestOutfitNotOwned = 120 }, true, true },
        { "closet one note short", Closet, new MapFacts { GoldNotes = 119, CheapestOutfitNotOwned = 120 }, true, false },
        { "map after three wins", Map, new MapFacts { Wins = 3 }, true, false },
        { "map at two wins", Map, new MapFacts { Wins = 2 }, false, false },
    };

    [Theory]
    [MemberData(nameof(Reveals))]
    public void Buildings_unlock_and_ask_for_their_reveal_by_their_own_rules(string _, Enums.MapLocations location, MapFacts facts,
        bool unlocked, bool reveal)
    {
        var latch = new BuildingLock(location);

        var queued = latch.Refresh(facts);

        // The static rule sees only the location and the facts, so this half of the expectation
        // does not depend on the latch.
        Assert.Equal(unlocked, MapBuildingRules.IsUnlocked(location, facts));
        // Compares with a new MapTutorials, so the match is by value; a row without a reveal must
        // give null.
        Assert.Equal(reveal ? new MapTutorials(location, Enums.TutorialType.NeedsNavigation) : null, queued);
    }

    [Fact]
    public void A_building_found_unlocked_stays_unlocked_and_asks_once_per_life_while_the_closet_asks_every_time()
    {
        var claw = new BuildingLock(ClawMachine);
        var closet = new BuildingLock(Closet);
        // Meets both reveals at once: a ticket and 6 wins for the claw machine, and 50 notes for
        // the closet, whose cheapest outfit price is left at its default.
        var rich = Base with { Tickets = 1, Wins = 6, GoldNotes = 50 };

        Assert.NotNull(claw.Refresh(rich));
        Assert.Null(claw.Refresh(rich));
        Assert.Null(claw.Refresh(Base with { Wins = 6 })); // the tickets were spent: not locked again
        Assert.True(claw.unlocked);
        // The same facts that silenced the claw machine on its second refresh keep producing a
        // reveal for the closet.
        Assert.NotNull(closet.Refresh(rich));
        Assert.NotNull(closet.Refresh(rich));
    }

    /// <summary>
    /// The expected badge has three values, null being different from false. For Decorate a price
    /// of 0 means nothing is left to buy and gives false even with 400 clovers, while a price that
    /// was not set gives null. In the library a pencil needs a page not started and a brush needs a
    /// sketched one.
    /// </summary>
    public static TheoryData<string, Enums.MapLocations, MapFacts, bool?> Badges => new()
    {
        { "library, pencil and a blank page", Library, new MapFacts { Pencils = 1, CurrentPageState = SketchState.NotStarted }, true },
        { "library, brush and a sketched page", Library, new MapFacts { FirstCollectionStarted = true, Paintbrushes = 1, CurrentPageState = SketchState.Sketched }, true },
        { "library, brush but a blank page", Library, new MapFacts { FirstCollectionStarted = true, Paintbrushes = 1, CurrentPageState = SketchState.NotStarted }, false },
        { "library, no current page", Library, new MapFacts { FirstCollectionStarted = true, Pencils = 1 }, false },
        { "library, all rendered", Library, new MapFacts { Pencils = 1, AllCollectionsFullyRendered = true }, false },
        { "claw machine with a ticket and toys to win", ClawMachine, new MapFacts { Tickets = 1, ToysNotOwned = 3 }, true },
        { "claw machine, every toy owned", ClawMachine, new MapFacts { Tickets = 1 }, false },
        { "decorate at 39 of 40 clovers", Decorate, Base with { Clovers = 39, CheapestLockedCloverPrice = 40 }, false },
        { "decorate at 40 of 40 clovers", Decorate, Base with { Clovers = 40, CheapestLockedCloverPrice = 40 }, true },
        { "decorate, nothing left to buy", Decorate, Base with { Clovers = 400, CheapestLockedCloverPrice = 0 }, false },
        { "decorate without a decoration controller", Decorate, Base with { Clovers = 400 }, null },
        { "shop", Shop, new MapFacts(), false },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void Badges_show_by_their_building_rule(string _, Enums.MapLocations location, MapFacts facts, bool? badge)
    {
        var latch = new BuildingLock(location);
        // Refresh comes first with the same facts, so the badge is asked of a latch that has
        // already judged its lock.
        latch.Refresh(facts);
        Assert.Equal(badge, latch.Badge(facts));
    }
}
