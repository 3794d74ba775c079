using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>Arithmetic a value tween needs for one value type.</summary>
internal abstract class TweenMath<T>
{
    /// <summary>Unclamped interpolation, so overshooting eases overshoot.</summary>
    public abstract T Lerp(T a, T b, float t);
    public abstract T Add(T a, T b);
    public abstract T Subtract(T a, T b);
    public abstract T Scale(T a, float k);
    /// <summary>Distance used by speed-based tweens.</summary>
    public abstract float Distance(T a, T b);
    /// <summary>Maps a shape offset (punch, shake, jump) onto the value: x for scalars, xy for 2D vectors.</summary>
    public abstract T FromOffset(Vector3 offset);
}
