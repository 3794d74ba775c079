using Pello.Platform.Rendering;

namespace Pello.Platform.Particles;

/// <summary>Colours at points of 0..1, blended linearly between them. Immutable; any thread.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <param name="keys">Points (time 0..1, colour); they are sorted by time. None gives white.</param>
    public ColorGradient(params (float Time, Color Color)[] keys) =>
        _keys = keys.Length == 0 ? [(0f, Color.White)] : keys.OrderBy(k => k.Time).ToArray();

    /// <summary>One colour everywhere.</summary>
    public static ColorGradient Solid(Color color) => new((0f, color));

    /// <summary>From one colour at 0 to another at 1.</summary>
    public static ColorGradient Between(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>The colour at <paramref name="t"/> (clamped to the first and last keys).</summary>
    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, c1) = _keys[i];
            if (t > t1) continue;
            var (t0, c0) = _keys[i - 1];
            float k = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
            return new Color(c0.R + (c1.R - c0.R) * k, c0.G + (c1.G - c0.G) * k, c0.B + (c1.B - c0.B) * k, c0.A + (c1.A - c0.A) * k);
        }
        return _keys[^1].Color;
    }
}
