using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>Hops of height <c>power</c> along y while the value travels from start to end under the ease.</summary>
internal sealed class JumpShape(float power, int jumps) : TweenShape
{
    public override bool UsesEnd => true;

    public override Vector3 Offset(float p, Tween tween)
    {
        if (jumps <= 0 || p <= 0f || p >= 1f) return Vector3.Zero;
        float x = p * jumps;
        float u = x - MathF.Floor(x);
        return new Vector3(0f, power * 4f * u * (1f - u), 0f);
    }
}
