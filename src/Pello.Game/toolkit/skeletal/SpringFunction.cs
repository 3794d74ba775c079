using Pello.Platform.Core;

/// <summary>
/// Moves <see cref="position"/> towards <see cref="goalPosition"/> like a damped spring, every frame on game time.
/// It only integrates; what reads the position is content.
/// </summary>
public class SpringFunction : Component
{
    public float position;
    public float velocity;
    public float goalPosition;

    /// <summary>Angular frequency, radians per second.</summary>
    public float frequency;

    /// <summary>Damping ratio: 1 is critical, below under-damped (it overshoots), above over-damped.</summary>
    public float damping;

    protected override void Update() => Step(ref position, ref velocity, goalPosition, frequency, damping, Time.DeltaTime);

    /// <summary>One closed-form step of a damped harmonic oscillator over <paramref name="dt"/> seconds.</summary>
    public static void Step(ref float position, ref float velocity, float goal, float frequency, float damping, float dt)
    {
        float w = MathF.Max(0f, frequency);
        float z = MathF.Max(0f, damping);
        if (w < 0.0001f) return;
        float pp, pv, vp, vv;
        if (z > 1.0001f)
        {
            float a = -w * z, b = w * MathF.Sqrt(z * z - 1f);
            float r1 = a - b, r2 = a + b;
            float e1 = MathF.Exp(r1 * dt), e2 = MathF.Exp(r2 * dt);
            float p = e1 / (2f * b), q = e2 / (2f * b);
            pp = e2 + r2 * p - r2 * q;
            pv = q - p;
            vp = r2 * (e2 + r1 * p - r2 * q);
            vv = r2 * q - r1 * p;
        }
        else if (z < 0.9999f)
        {
            float k = w * z, c = w * MathF.Sqrt(1f - z * z);
            float e = MathF.Exp(-k * dt), s = e * MathF.Sin(c * dt), o = e * MathF.Cos(c * dt), m = k * s / c;
            pp = o + m;
            pv = s / c;
            vp = -s * c - k * m;
            vv = o - m;
        }
        else
        {
            float e = MathF.Exp(-w * dt), t = dt * e, f = w * t;
            pp = e + f;
            pv = t;
            vp = -w * f;
            vv = e - f;
        }
        float x = position - goal;
        float v = velocity;
        position = goal + pp * x + pv * v;
        velocity = vp * x + vv * v;
    }
}
