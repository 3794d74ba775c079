using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Tweens;

/// <summary>Offsets visited one after another in equal slices of the cycle, each slice under the tween's ease;
/// the last offset is always zero, so punches and shakes end where they began.</summary>
internal sealed class WaypointShape : TweenShape
{
    private readonly Vector3[] _points;

    private WaypointShape(Vector3[] points) => _points = points;

    public override bool UsesEnd => false;

    internal IReadOnlyList<Vector3> Points => _points;

    public override Vector3 Offset(float p, Tween tween)
    {
        int n = _points.Length;
        float x = Math.Clamp(p, 0f, 1f) * n;
        int i = Math.Min((int)x, n - 1);
        Vector3 from = i == 0 ? Vector3.Zero : _points[i - 1];
        return Vector3.Lerp(from, _points[i], tween.EaseAt(x - i));
    }

    private static int Strokes(int vibrato, float duration) =>
        (int)Math.Clamp(Math.Max(0, vibrato) * (double)Tween.Seconds(duration), 2, 10_000);

    /// <summary>Out along <paramref name="strength"/>, back past the start by <paramref name="elasticity"/>
    /// (0..1) and so on, <paramref name="vibrato"/> strokes per second, dying away to rest.</summary>
    public static WaypointShape Punch(Vector3 strength, float duration, int vibrato, float elasticity)
    {
        int n = Strokes(vibrato, duration);
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var points = new Vector3[n];
        for (int i = 0; i < n - 1; i++)
        {
            float decay = 1f - (float)i / (n - 1);
            points[i] = i % 2 == 0 ? strength * decay : -strength * (elasticity * decay);
        }
        return new WaypointShape(points);
    }

    /// <summary>Random jolts: each heads roughly opposite the last, turned by up to <paramref name="randomness"/>
    /// degrees (0..180), drawn from <paramref name="random"/> so a seed replays the same shake.</summary>
    public static WaypointShape Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut,
        GameRandom random)
    {
        int n = Strokes(vibrato, duration);
        randomness = Math.Clamp(randomness, 0f, 180f);
        var points = new Vector3[n];
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < n - 1; i++)
        {
            if (i > 0) angle += 180f + random.Range(-randomness, randomness);
            float magnitude = fadeOut ? 1f - (float)i / (n - 1) : 1f;
            float rad = angle * MathF.PI / 180f;
            float z = strength.Z != 0f ? random.Range(-1f, 1f) * strength.Z : 0f;
            points[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, z) * magnitude;
        }
        return new WaypointShape(points);
    }
}
