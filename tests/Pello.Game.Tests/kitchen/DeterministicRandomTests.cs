/*
 * Compares DeterministicRandom draw by draw with System.Random built from the same seed, which is
 * uniqueId + level * 10000 in wrapping 32-bit arithmetic. Both generators must advance in step:
 * one extra or missing draw shifts every later value, so the order of calls matters as much as
 * their results. The remaining tests cover which inputs share a sequence, empty and inverted
 * ranges, and the list shuffle.
 */
namespace Pello.Game.Tests.KitchenCraft;

public sealed class DeterministicRandomTests
{
    private static double[] Doubles(DeterministicRandom r, int n) => [.. Enumerable.Range(0, n).Select(_ => r.NextDouble())];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(16, 3)]
    [InlineData(0, 0)]
    [InlineData(-4, 12)]
    [InlineData(300000, 7)]   // the seed overflows and wraps, as 32-bit arithmetic does
    [InlineData(-214748, -3648)] // the smallest 32-bit seed
    public void TheDrawsAreTheRuntimesSeededSubtractiveGenerator(int level, int uniqueId)
    {
        // For (300000, 7) the product 3000000000 wraps to -1294967296, giving seed -1294967289;
        // (-214748, -3648) lands exactly on int.MinValue.
        int seed = unchecked(uniqueId + level * 10000);
        var oracle = new Random(seed);
        var mine = new DeterministicRandom(level, uniqueId);
        for (int n = 0; n < 200; n++)
        {
            switch (n % 4)
            {
                case 0: Assert.Equal(oracle.NextDouble(), mine.NextDouble()); break;
                case 1: Assert.Equal(oracle.Next(3, 17), mine.Next(3, 17)); break;
                case 2: Assert.Equal(oracle.Next(25), mine.Next(25)); break;
                // This range is wider than int.MaxValue, where a seeded Random draws differently
                // than for narrow ranges, so it needs its own case.
                default: Assert.Equal(oracle.Next(int.MinValue, int.MaxValue), mine.Next(int.MinValue, int.MaxValue)); break;
            }
        }
    }

    [Fact]
    public void OnlyTheSeedCounts_AndASeedAndItsNegationAgree()
    {
        Assert.Equal(Doubles(new DeterministicRandom(3, 4), 20), Doubles(new DeterministicRandom(3, 4), 20));
        // 1 * 10000 + 10000 and 2 * 10000 + 0 are both 20000.
        Assert.Equal(Doubles(new DeterministicRandom(1, 10000), 20), Doubles(new DeterministicRandom(2, 0), 20));
        Assert.Equal(Doubles(new DeterministicRandom(0, 1234), 20), Doubles(new DeterministicRandom(0, -1234), 20));
        Assert.NotEqual(Doubles(new DeterministicRandom(3, 4), 20), Doubles(new DeterministicRandom(3, 5), 20));
    }

    [Fact]
    public void AnEmptyRangeGivesItsMinimum_AndAnInvertedOneIsRefused()
    {
        var r = new DeterministicRandom(1, 1);
        Assert.Equal(5, r.Next(5, 5));
        Assert.Equal(0, r.Next(0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => r.Next(6, 5));
    }

    [Fact]
    public void TheRosterShuffle_SwapsFromTheLastPlace_WithTheDaySeed()
    {
        // The same walk written out with the runtime's generator: k in [0, n), n - 1, swap k and n.
        var expected = Enumerable.Range(0, 9).ToList();
        var oracle = new Random(14);
        for (int n = expected.Count; n > 1;)
        {
            // k is drawn before n drops, so it may equal the last index and leave that element in
            // place.
            int k = oracle.Next(n);
            n--;
            (expected[k], expected[n]) = (expected[n], expected[k]);
        }
        var roster = Enumerable.Range(0, 9).ToList();
        // Level 0 adds nothing, so the seed is the plain 14 the oracle uses.
        new DeterministicRandom(0, 14).Shuffle(roster);
        Assert.Equal(expected, roster);
        Assert.NotEqual(Enumerable.Range(0, 9), roster);
    }
}
