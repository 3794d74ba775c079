/*
 * Exercises the cache's entry limit, byte limit and hand-back of values. Each test builds a cache
 * through Make, whose callback records the evicted keys in _evicted, then compares that list with
 * Count and Bytes. xUnit creates a new instance per test, so the list starts empty.
 */
using Pello.Platform.Desktop;

namespace Pello.Desktop.Tests;

public class LruCacheTests
{
    private readonly List<string> _evicted = new();

    private LruCache<string, int> Make(int maxCount, long maxBytes) => new(maxCount, maxBytes, (k, _) => _evicted.Add(k));

    [Fact]
    public void Trim_drops_the_least_recently_used_first_over_the_count()
    {
        var cache = Make(2, 1000);
        cache.Add("a", 1, 10);
        cache.Add("b", 2, 10);
        cache.Add("c", 3, 10);
        Assert.True(cache.TryGet("a", out _)); // "a" is now the most recent

        Assert.Empty(_evicted); // nothing goes before Trim: it may still be drawn this frame
        cache.Trim();

        Assert.Equal(["b"], _evicted);
        Assert.Equal(2, cache.Count);
        Assert.False(cache.TryGet("b", out _));
        Assert.True(cache.TryGet("c", out var c) && c == 3);
    }

    [Fact]
    public void Trim_keeps_the_byte_budget()
    {
        var cache = Make(100, 100);
        cache.Add("a", 1, 60);
        cache.Add("b", 2, 30);
        cache.Add("c", 3, 50);

        // The total is 140 against a limit of 100; dropping "a" leaves 80, so "b" stays.
        cache.Trim();

        Assert.Equal(["a"], _evicted);
        Assert.Equal(80, cache.Bytes);
    }

    [Fact]
    public void Replacing_and_clearing_hand_every_value_back()
    {
        var cache = Make(10, 1000);
        cache.Add("a", 1, 10);
        cache.Add("a", 2, 20);
        // Replacing hands the old value back at once, without a Trim.
        Assert.Equal(["a"], _evicted);
        Assert.Equal(20, cache.Bytes);

        cache.Add("b", 3, 5);
        cache.Clear();

        // One from the replacement, two from Clear.
        Assert.Equal(3, _evicted.Count);
        Assert.Equal(0, cache.Count);
        Assert.Equal(0, cache.Bytes);
    }
}
