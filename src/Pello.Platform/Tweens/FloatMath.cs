/*
 * Gives tweens their arithmetic on single floats; Lerp does not clamp t, so eases that overshoot
 * carry the value past its end.
 */
using System.Numerics;

namespace Pello.Platform.Tweens;

internal sealed class FloatMath : TweenMath<float>
{
    public static readonly FloatMath Instance = new();
    public override float Lerp(float a, float b, float t) => a + (b - a) * t;
    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    public override float Scale(float a, float k) => a * k;
    public override float Distance(float a, float b) => MathF.Abs(b - a);
    /// <summary>
    /// A float has one axis, so Y and Z are dropped.
    /// </summary>
    public override float FromOffset(Vector3 offset) => offset.X;
}
