namespace Pello.ContentTools;

/// <summary>
/// SplitMix64 generator owned by the content tools. Its sequence is frozen on purpose: shipped levels must regenerate
/// byte for byte from their seed even if the game's own random source changes.
/// </summary>
public sealed class ContentRandom
{
    private ulong _state;

    public ContentRandom(ulong seed) => _state = seed;

    /// <summary>A generator for one item of a set (a level, a board), independent of every other item.</summary>
    public static ContentRandom For(ulong seed, string stream, int index)
    {
        ulong h = 14695981039346656037UL;
        foreach (char ch in stream)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        return new ContentRandom(seed ^ h ^ ((ulong)index * 0x9E3779B97F4A7C15UL));
    }

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform integer in [0, max).</summary>
    public int Next(int max)
    {
        if (max <= 0) throw new ArgumentOutOfRangeException(nameof(max));
        return (int)(NextULong() % (ulong)max);
    }

    /// <summary>Uniform integer in [min, max].</summary>
    public int Between(int min, int max) => min + Next(max - min + 1);

    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
