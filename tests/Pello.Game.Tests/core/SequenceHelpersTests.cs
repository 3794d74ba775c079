/*
 * Pins the edge cases of the clamping, sequence and shuffle helpers: empty input, exclusive
 * bounds, a list that grows while it is walked, and disposal of the enumerator. Several helpers
 * share their names with LINQ methods, so they are called through their class to be sure which one
 * runs. Shuffle draws from the GameRandom it is given, which lets the tests compare generator
 * states and use fixed seeds.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.Core;

public class SequenceHelpersTests
{
    /// <summary>
    /// The maximum is exclusive, so 5 in 0 to 5 becomes 4. With reversed bounds the result can fall
    /// below the minimum: 9 in 4 to 2 gives 2 - 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5, 4)]
    [InlineData(-3, 0, 5, 0)]
    [InlineData(0, 0, 5, 0)]
    [InlineData(3, 0, 5, 3)]
    [InlineData(2, 4, 4, 4)]
    [InlineData(9, 4, 2, 1)]
    public void ClampIEIsHalfOpen(int value, int min, int max, int expected) => Assert.Equal(expected, value.ClampIE(min, max));

    /// <summary>
    /// With a length of 0 the result is no usable index: 0 gives -1 and -5 gives 0. Callers must
    /// check for an empty list themselves.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2)]
    [InlineData(-1, 3, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(0, 0, -1)]
    [InlineData(-5, 0, 0)]
    public void ClampIndexKeepsIndexRange(int value, int max, int expected) => Assert.Equal(expected, value.ClampIndex(max));

    [Fact]
    public void EmptyAndSingleSequences()
    {
        Assert.True(SequenceExtensionMethods.All(Array.Empty<int>(), _ => false));
        Assert.False(SequenceExtensionMethods.Any(new List<int>(), _ => true));
        // Empty input gives an ordinary currency, so the result alone does not tell a caller that
        // nothing was there.
        Assert.Equal(Enums.Currency.SILVER_NOTES, SequenceExtensionMethods.FirstOrDefault(Array.Empty<Enums.Currency>()));
        Assert.Equal(Enums.Currency.STARS, SequenceExtensionMethods.FirstOrDefault([Enums.Currency.STARS]));
        Assert.Equal(7, CollectionExtensionMethod.LastOrDefault(new List<int>(), 7));
        Assert.Equal(3, CollectionExtensionMethod.LastOrDefault(new List<int> { 3 }, 7));
        Assert.True(new List<string>().Empty());
        Assert.True("".IsEmpty());
        Assert.False(SequenceExtensionMethods.Contains(new[] { 1, 2 }, 3));
        Assert.Equal(["x"], CollectionExtensionMethod.ToArray(new List<string> { "x" }));
    }

    [Fact]
    public void AnyRereadsTheCountSoAGrowingListIsWalkedToTheEnd()
    {
        var list = new List<int> { 1 };
        // The walk sees 1 and adds 2, sees 2 and adds 3, then matches 3. A foreach over the list
        // would throw after the first Add.
        Assert.True(SequenceExtensionMethods.Any(list, x => { if (list.Count < 3) list.Add(x + 1); return x == 3; }));
    }

    [Fact]
    public void AllReleasesTheEnumeratorWhenThePredicateFails()
    {
        var source = new TrackedSequence();
        // The predicate throws while the iterator is paused at its yield, so its finally block
        // runs only if All disposes the enumerator.
        Assert.Throws<InvalidOperationException>(() => SequenceExtensionMethods.All(source, _ => throw new InvalidOperationException()));
        Assert.True(source.Disposed);
    }

    [Fact]
    public void ShuffleOfShortArraysDrawsNothing()
    {
        var rng = new GameRandom(5);
        var before = rng.CurrentState;
        new int[0].Shuffle(rng);
        new[] { 1 }.Shuffle(rng);
        // An unchanged state means that later draws from the same generator are not shifted by
        // shuffling a short array.
        Assert.Equal(before, rng.CurrentState);
    }

    [Fact]
    public void ShuffleGivesEveryOrderOfThreeAboutEquallyOften()
    {
        var counts = new Dictionary<string, int>();
        // Six orders share 60,000 runs, about 10,000 each, and 9,500 to 10,500 is accepted. The
        // standard deviation is about 91, so an even shuffle stays well inside.
        const int runs = 60_000;
        for (int seed = 0; seed < runs; seed++)
        {
            var items = new[] { 'a', 'b', 'c' };
            items.Shuffle(new GameRandom(seed));
            string order = new(items);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }
        // Checked separately because the range check below sees only orders that occurred at least
        // once.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, runs / 6 * 0.95, runs / 6 * 1.05));
    }

    private sealed class TrackedSequence : IEnumerable<int>
    {
        public bool Disposed { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            try { yield return 1; }
            finally { Disposed = true; }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
