/*
 * Checks that GameRandom repeats its sequence from a seed or a saved state and keeps its results
 * within the stated ranges.
 */
using Pello.Platform.Core;

namespace Pello.Platform.Tests;

public class GameRandomTests
{
    [Fact]
    public void SameSeedSameSequence_AndStateRestoresIt()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());

        // Saved in mid-sequence, after 100 draws, so restoring must resume from there and not from
        // the seed.
        var saved = a.CurrentState;
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        a.CurrentState = saved;
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void IntRangeExcludesMax_FloatRangeStaysInsideBothEnds()
    {
        var r = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(3, 6);
            Assert.InRange(v, 3, 5);
            seen.Add(v);
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(r.Value, 0f, 1f);
            // The small margin allows for rounding in the length.
            Assert.True(r.InsideUnitCircle.Length() <= 1.0001f);
        }
        Assert.Equal(new[] { 3, 4, 5 }, seen.Order());
        // An empty range returns its lower bound.
        Assert.Equal(5, r.Range(5, 5));
    }
}
