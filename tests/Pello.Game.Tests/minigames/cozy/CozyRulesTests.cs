/*
 * Checks the rules of the cozy moments as plain logic, with no scene or profile: the chopping
 * swipe and round, the fridge trays and the mochi pounds. Most cases sit right at a limit, so a
 * changed comparison or count shows up at once. Randomness is passed in as a function, which lets
 * a test script the draws.
 */
using System.Numerics;

namespace Pello.Game.Tests.Minigames.Cozy;

public sealed class CozyRulesTests
{
    /// <summary>
    /// The angle is measured from vertical, so sine gives X and cosine gives Y: 15 degrees over 300
    /// pixels moves about 78 across and 290 along.
    /// </summary>
    private static Vector2 Along(float degreesFromVertical, float length = 300f) =>
        new(MathF.Sin(degreesFromVertical * MathF.PI / 180f) * length, MathF.Cos(degreesFromVertical * MathF.PI / 180f) * length);

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(15f, 0f, true)]
    [InlineData(15.1f, 0f, false)]
    [InlineData(-15f, 0f, true)]
    [InlineData(0f, 49f, true)]
    [InlineData(0f, 50f, false)]
    [InlineData(0f, -50f, false)]
    public void ASwipeCutsWithinFifteenDegreesAndFiftyPixels(float degrees, float offset, bool cuts)
    {
        var start = new Vector2(1000, 300);
        var end = start + Along(degrees);
        // The line sits where the swipe's horizontal middle is, moved by the offset.
        float lineX = (start.X + end.X) / 2f - offset;
        Assert.Equal(cuts, ChopSwipe.Matches(start, end, lineX));
    }

    /// <summary>
    /// The swipe is exactly vertical and exactly on the line, so nothing but its direction can
    /// refuse it.
    /// </summary>
    [Fact]
    public void AnUpwardSwipeNeverCuts() => Assert.False(ChopSwipe.Matches(new Vector2(500, 800), new Vector2(500, 300), 500));

    [Fact]
    public void AGameChopsTwoDifferentFoodsAndRefusesCutsBetweenThem()
    {
        // The first 1 picks the first food, the second 1 repeats it and is drawn again, and 0 is
        // the second food. A fourth draw would throw on the empty queue.
        var draws = new Queue<int>([1, 1, 0]);
        var round = new ChopRound([2, 4, 3], _ => draws.Dequeue());
        Assert.True(round.SelectNext());
        Assert.Equal(1, round.Current);
        // Food 1 has four sections, which take three cuts.
        Assert.Equal([ChopCut.Sliced, ChopCut.Sliced, ChopCut.FoodDone], [round.Cut(), round.Cut(), round.Cut()]);
        Assert.Equal(ChopCut.Ignored, round.Cut());

        // The draw of an already used food is drawn again.
        Assert.True(round.SelectNext());
        Assert.Equal((0, 1), (round.Current, round.Previous));
        // Two sections: the first cut finishes the food, and the game.
        Assert.Equal(ChopCut.Won, round.Cut());
        Assert.Equal(ChopCut.Ignored, round.Cut());
    }

    [Fact]
    public void OneFoodIsAWholeGameAndThereIsNoSecond()
    {
        // Three sections take two cuts, and with no other food left the last cut wins at once
        // instead of reporting the food done.
        var round = new ChopRound([3], _ => 0);
        Assert.Equal(1, round.FoodsPerGame);
        round.SelectNext();
        Assert.Equal([ChopCut.Sliced, ChopCut.Won], [round.Cut(), round.Cut()]);
        Assert.False(round.SelectNext());
    }

    [Theory]
    [InlineData("SSSS", "SSSS", "", "")]
    [InlineData("SSSSS", "SSSS", "S", "")]
    [InlineData("LSS", "LS", "S", "")]
    [InlineData("SSL", "SSL", "", "")]
    [InlineData("LLL", "L", "L", "L")]
    [InlineData("LSLSLSLSLS", "LS", "LS", "LSLSLS")]
    public void TraysHoldFourSlotsOrThreeWithABigItem(string targets, string tray1, string tray2, string waiting)
    {
        // The index marks each item's place in the input, so the order can be checked after
        // placing.
        var items = targets.Select((c, i) => (Big: c == 'L', Index: i)).ToList();
        // The order of arrival matters: "SSL" fits whole in the first tray, while "LSS" leaves its
        // last small item to the second.
        var (t1, t2, w) = FridgeTrays.Place(items, i => i.Big);
        string Letters(List<(bool Big, int Index)> list) => new(list.Select(i => i.Big ? 'L' : 'S').ToArray());
        Assert.Equal((tray1, tray2, waiting), (Letters(t1), Letters(t2), Letters(w)));
        // Order is kept within each list.
        Assert.True(t1.Select(i => i.Index).SequenceEqual(t1.Select(i => i.Index).Order()));
    }

    /// <summary>
    /// The limit is exclusive: a distance of exactly six units does not land.
    /// </summary>
    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6f, false)]
    public void ACopyLandsNearerThanSixUnitsFromItsSpot(float units, bool lands) =>
        Assert.Equal(lands, FridgeTrays.Lands(new Vector2(300, 200), new Vector2(300, 200 + units * FridgeTrays.BoardUnit)));

    [Fact]
    public void AFirstRunMochiFillsFromSixTenthsAndIsMadeAtTheFifthPound()
    {
        // A first run starts half way: its pounds return 5 to 9, and the fill after the first is 6
        // of 10. Once won, a further pound returns null and the fill stays at 1.
        var mochi = new MochiPounds(firstRun: true);
        Assert.Equal(5, mochi.Pound());
        Assert.Equal(0.6f, mochi.Fill, 4);
        for (int i = 0; i < 3; i++) mochi.Pound();
        Assert.False(mochi.Won);
        Assert.Equal(9, mochi.Pound());
        Assert.True(mochi.Won);
        Assert.Null(mochi.Pound());
        Assert.Equal(1f, mochi.Fill);

        // Outside the first run all ten pounds are needed, so the ninth must not win yet.
        var full = new MochiPounds(firstRun: false);
        for (int i = 0; i < 9; i++) full.Pound();
        Assert.False(full.Won);
        full.Pound();
        Assert.True(full.Won);
    }
}
