using System.Numerics;
using Pello.Platform.Core;

namespace WordConnect;

/// <summary>
/// Where the wheel's letters stand, in wheel-local units with y pointing up: letter slot 0 at the top, each next slot
/// 360/n degrees counter-clockwise, on a circle of half the wheel's smaller side.
/// </summary>
public static class WheelLayout
{
    /// <summary>The n slot positions in order.</summary>
    public static Vector2[] Positions(int n, float width, float height)
    {
        var positions = new Vector2[Math.Max(0, n)];
        float r = Math.Min(width, height) / 2f;
        for (int i = 0; i < positions.Length; i++)
        {
            double a = 2 * Math.PI * i / n;
            positions[i] = new Vector2((float)(-Math.Sin(a) * r), (float)(Math.Cos(a) * r));
        }
        return positions;
    }

    /// <summary>
    /// A new arrangement: the slot for each letter after 10 x n random swaps; letter 0 always moves by at least one
    /// unit from <paramref name="letter0At"/> when there are two letters or more.
    /// </summary>
    public static Vector2[] Scramble(Vector2[] slots, Vector2 letter0At, GameRandom random)
    {
        var order = (Vector2[])slots.Clone();
        int n = order.Length;
        if (n < 2) return order;
        for (int s = 0; s < 10 * n; s++)
        {
            int a = random.Range(0, n), b = random.Range(0, n);
            (order[a], order[b]) = (order[b], order[a]);
        }
        if (Vector2.Distance(order[0], letter0At) < 1f)
        {
            int other = random.Range(1, n);
            (order[0], order[other]) = (order[other], order[0]);
        }
        return order;
    }

    /// <summary>The size entry for n letters: the first with that count, else the table's last; null for no table.</summary>
    public static WheelScale? PickScale(IReadOnlyList<WheelScale> table, int n)
    {
        if (table.Count == 0) return null;
        foreach (WheelScale s in table)
            if (s.letterCount == n) return s;
        return table[^1];
    }
}
