/*
 * Turns linear progress into eased progress by closed formulas, keeping no state between calls.
 * Evaluate hands the Flash family over before its own end guards, since a flash may end at 0, and
 * works out the rest itself or through the power, bounce and elastic helpers. InOut variants join
 * two half-height curves at progress 0.5. The overshoot argument doubles as elastic amplitude and
 * flash count, and period as flash power.
 */
namespace Pello.Platform.Tweens;

/// <summary>
/// The easing formulas. Parameters left as <see cref="float.NaN"/> take each family's default:
/// Back overshoot 1.70158; Elastic amplitude 1 (values below 1 count as 1) and period 0.3 (0.45 for InOut);
/// Flash count 1 and power 0. For the Flash family the overshoot is the number of flashes (an odd count ends on the
/// end value, an even one back on the start value) and the period is a power in -1..1: 0 keeps every flash full,
/// positive weakens the flashes with time, negative starts them weak and strengthens them toward the end.
/// </summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Eased progress for linear progress <paramref name="t"/> in 0..1. Pure; any thread.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = float.NaN)
    {
        // Relies on the Flash members standing last in Ease; a member added after them would be
        // sent here too.
        if (ease >= Ease.Flash) return Flash(ease, t, overshoot, period);
        // The guards make both ends exact, which some formulas only come near: InExpo at 0 would
        // give 2^-10, about 0.001. They also keep the circular curves from taking the root of a
        // negative number.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float s = float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPow(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPow(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPow(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            // Dips below 0 before rising: with the default s, t = 0.42 gives about -0.1. OutBack
            // is the same curve turned around, so it passes 1 by as much.
            case Ease.InBack: return t * t * ((s + 1f) * t - s);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            case Ease.InOutBack:
            {
                // Each half is drawn at half height, which would halve the dip too; raising s from
                // 1.70158 to about 2.59 keeps it near 0.1.
                float k = s * 1.525f, u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((k + 1f) * u - k));
                u -= 2f;
                return 0.5f * (u * u * ((k + 1f) * u + k) + 2f);
            }
            case Ease.InElastic: return Elastic(ease, t, overshoot, period);
            case Ease.OutElastic: return Elastic(ease, t, overshoot, period);
            case Ease.InOutElastic: return Elastic(ease, t, overshoot, period);
            // Bounce is written once, as the Out form; In runs it backwards and upside down, and
            // InOut puts a half-size copy of each side by side.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            default: return t;
        }
    }

    private static float OutPow(float t, int n) => 1f - MathF.Pow(1f - t, n);

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump. With n = 2, t = 0.25 gives 0.125
    /// and t = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int n) =>
        t < 0.5f ? 0.5f * MathF.Pow(2f * t, n) : 1f - 0.5f * MathF.Pow(2f - 2f * t, n);

    private static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches exactly 1 at t = 1/d. Each later one is
        // centred on its own stretch and lifted just enough to meet 1 at its edges, as in 0.25 +
        // 0.75; changing one constant alone breaks the joins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Elastic(Ease ease, float t, float amplitude, float period)
    {
        // An amplitude below 1 would put Asin outside its domain and give NaN.
        float a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        float p = float.IsNaN(period) || period <= 0f ? (ease == Ease.InOutElastic ? 0.45f : 0.3f) : period;
        // Shifts the sine so that a times it is -1 at t = 0, which makes OutElastic start at 0.
        // With a = 1 the shift is a quarter period, 0.075 for p = 0.3.
        float s = p / MathF.Tau * MathF.Asin(1f / a);
        switch (ease)
        {
            case Ease.InElastic:
                t -= 1f;
                return -(a * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * MathF.Tau / p));
            case Ease.OutElastic:
                return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * MathF.Tau / p) + 1f;
            default:
                // Maps progress to -1..1, so the halves meet at t = 0, where both give 0.5.
                t = t * 2f - 1f;
                if (t < 0f) return -0.5f * (a * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * MathF.Tau / p));
                return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * MathF.Tau / p) * 0.5f + 1f;
        }
    }

    // A run of n linear-in-time strokes between the start and end sides; each stroke shaped by the variant.
    private static float Flash(Ease ease, float t, float count, float power)
    {
        // Rounds to a whole count of at least 1; a half goes to the even neighbour, so 2.5 means 2
        // flashes.
        int n = float.IsNaN(count) ? 1 : Math.Max(1, (int)MathF.Round(count));
        float pw = float.IsNaN(power) ? 0f : Math.Clamp(power, -1f, 1f);
        float final = n % 2 == 1 ? 1f : 0f;
        if (t <= 0f) return 0f;
        if (t >= 1f) return final;
        float x = t * n;
        // Just below t = 1 the product can round up to n; the cap keeps the last stroke in use.
        // With n = 3 and t = 0.5, x is 1.5: halfway through stroke 1, from 1 back to 0.
        int i = Math.Min((int)x, n - 1);
        float u = x - i;
        float from = FlashPoint(i, n, final, pw), to = FlashPoint(i + 1, n, final, pw);
        float shaped = ease switch
        {
            Ease.InFlash => u * u,
            Ease.OutFlash => -u * (u - 2f),
            Ease.InOutFlash => InOut(u, 2),
            _ => u,
        };
        return from + (to - from) * shaped;
    }

    /// <summary>
    /// The value where stroke j begins: odd points are at 1 and even ones at 0, before weakening.
    /// </summary>
    private static float FlashPoint(int j, int n, float final, float power)
    {
        if (j == 0) return 0f;
        if (j == n) return final;
        float raw = j % 2;
        if (raw == final || power == 0f) return raw;
        float at = (float)j / n;
        // Pulls points away from the final value back toward it. With n = 4 and power 0.5, the
        // peaks at j = 1 and 3 are 0.875 and 0.625; power -0.5 swaps them.
        float weight = power > 0f ? 1f - power * at : 1f + power * (1f - at);
        return final + (raw - final) * weight;
    }
}
