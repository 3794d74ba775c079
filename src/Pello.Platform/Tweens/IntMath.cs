/*
 * Gives tweens their arithmetic on whole numbers, rounding each scaled or blended result.
 */
using System.Numerics;

namespace Pello.Platform.Tweens;

internal sealed class IntMath : TweenMath<int>
{
    public static readonly IntMath Instance = new();
    /// <summary>
    /// Double keeps b - a from overflowing; halves round away from zero, so 0 to 5 at 0.5 gives 3.
    /// </summary>
    public override int Lerp(int a, int b, float t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);
    public override int Add(int a, int b) => a + b;
    public override int Subtract(int a, int b) => a - b;
    public override int Scale(int a, float k) => (int)Math.Round(a * (double)k, MidpointRounding.AwayFromZero);
    public override float Distance(int a, int b) => Math.Abs((float)b - a);
    public override int FromOffset(Vector3 offset) => (int)MathF.Round(offset.X);
}
