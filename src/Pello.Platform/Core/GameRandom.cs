using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>
/// Seedable xorshift128 random source with a readable and settable state, so a draw sequence can be saved and replayed.
/// Integer ranges exclude the maximum; float ranges include both ends.
/// </summary>
/// <remarks>Not thread-safe: use from the main thread, or give a worker its own instance.</remarks>
public sealed class GameRandom
{
    /// <summary>The shared instance for game code; seeded from the clock at start-up, re-seeded by headless hosts.</summary>
    public static GameRandom Shared { get; set; } = new(Environment.TickCount);

    private uint _x, _y, _z, _w;

    public GameRandom(int seed) => InitState(seed);

    /// <summary>The full generator state.</summary>
    public readonly record struct State(uint X, uint Y, uint Z, uint W);

    public State CurrentState
    {
        get => new(_x, _y, _z, _w);
        set
        {
            (_x, _y, _z, _w) = (value.X, value.Y, value.Z, value.W);
            if ((_x | _y | _z | _w) == 0) _w = 1; // all-zero is a fixed point of xorshift
        }
    }

    /// <summary>Resets the generator to the sequence of <paramref name="seed"/>.</summary>
    public void InitState(int seed)
    {
        _x = (uint)seed;
        _y = _x * 1812433253u + 1u;
        _z = _y * 1812433253u + 1u;
        _w = _z * 1812433253u + 1u;
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    /// <summary>Next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y; _y = _z; _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFFu) / (float)0x7FFFFFu;

    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>A point inside (or on) the unit circle, uniformly spread.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.Tau);
            float radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point on the unit circle.</summary>
    public Vector2 OnUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.Tau);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }
}
