/// <summary>
/// The kitchen's seeded random source: a subtractive generator seeded with <c>uniqueId + level × 10000</c>, so a day's
/// customer kinds and generated orders come out the same every time the day is played. The generator is written out
/// here (the game's shared random source is a different one) so that its sequences never change under us.
/// </summary>
/// <remarks>Main thread; one source per draw site, never shared.</remarks>
public sealed class DeterministicRandom
{
    private const int M = int.MaxValue;
    private const int S = 161803398;

    private readonly int[] table = new int[56];
    private int i;
    private int j;

    public int level { get; }

    public int uniqueId { get; }

    public DeterministicRandom(int level, int uniqueId)
    {
        this.level = level;
        this.uniqueId = uniqueId;
        Seed(unchecked(uniqueId + level * 10000));
    }

    private void Seed(int seed)
    {
        int a = seed == int.MinValue ? M : Math.Abs(seed);
        int mj = S - a;
        table[55] = mj;
        int mk = 1;
        for (int n = 1; n < 55; n++)
        {
            int ii = 21 * n % 55;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += M;
            mj = table[ii];
        }
        for (int pass = 0; pass < 4; pass++)
        {
            for (int n = 1; n < 56; n++)
            {
                table[n] -= table[1 + (n + 30) % 55];
                if (table[n] < 0) table[n] += M;
            }
        }
        i = 0;
        j = 21;
    }

    private int Raw()
    {
        if (++i >= 56) i = 1;
        if (++j >= 56) j = 1;
        int r = table[i] - table[j];
        if (r == M) r--;
        if (r < 0) r += M;
        table[i] = r;
        return r;
    }

    private double Sample() => Raw() * (1.0 / M);

    /// <summary>The next value in [0, 1).</summary>
    public double NextDouble() => Sample();

    /// <summary>An integer in [0, <paramref name="bound"/>); the roster shuffle's draw.</summary>
    public int Next(int bound)
    {
        if (bound < 0) throw new ArgumentOutOfRangeException(nameof(bound), bound, "The bound must not be negative.");
        return (int)(Sample() * bound);
    }

    /// <summary>An integer in [min, max); <c>Next(5, 5)</c> is 5.</summary>
    public int Next(int min, int max)
    {
        if (min > max) throw new ArgumentOutOfRangeException(nameof(min), min, "min must not be above max.");
        long range = (long)max - min;
        if (range <= M) return (int)(Sample() * range) + min;
        int r = Raw();
        if (Raw() % 2 == 0) r = -r;
        double d = (r + 2147483646.0) / 4294967293.0;
        return (int)((long)(d * range) + min);
    }

    /// <summary>Shuffles the list in place, last place first, as the day's roster is shuffled.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int n = list.Count - 1; n > 0; n--)
        {
            int k = Next(n + 1);
            (list[n], list[k]) = (list[k], list[n]);
        }
    }
}
