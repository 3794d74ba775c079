using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// A listener that follows the night factor every frame: 1 at night, falling to 0 by the middle of the morning window,
/// 0 through the day, and rising from the middle of the evening window to 1 at its end. Windows are day fractions.
/// </summary>
/// <remarks>Main thread. Without a cycle the object is left as it is.</remarks>
public abstract class DayNightWindow : Component
{
    public float _Min1Time = DayNightCycle.SunriseTime, _Max1Time = DayNightCycle.DayTime;
    public float _Min2Time = DayNightCycle.SunsetTime, _Max2Time = DayNightCycle.NightTime;

    /// <summary>The night factor k at day fraction t for the given windows.</summary>
    public static float NightFactor(float t, float min1, float max1, float min2, float max2)
    {
        float r1 = (t - min1) / (max1 - min1);
        float a = min1 == max1 || r1 < 0f ? 0f : 2f * MathF.Min(r1, 1f);
        float r2 = (t - min2) / (max2 - min2);
        float b = min2 == max2 || r2 < 0f ? 0f : MathF.Min(r2, 1f);
        float x = t < 0.5f ? a : 2f * (1f - b);
        return Math.Clamp(1f - x, 0f, 1f);
    }

    public float NightFactor(float t) => NightFactor(t, _Min1Time, _Max1Time, _Min2Time, _Max2Time);

    protected override void Update()
    {
        if (DayNightCycle.inst is { IsDestroyed: false } cycle) Apply(NightFactor(cycle.normalizedTime));
    }

    /// <summary>Shows the object at night factor k.</summary>
    protected abstract void Apply(float k);

    protected static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
