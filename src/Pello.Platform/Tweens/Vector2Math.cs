/*
 * Supplies the per-axis 2D arithmetic a Tweener calls to blend, offset and loop values; it holds
 * no state, so tweens can share Instance.
 */
using System.Numerics;

namespace Pello.Platform.Tweens;

internal sealed class Vector2Math : TweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Scale(Vector2 a, float k) => a * k;
    public override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
    /// <summary>
    /// Z is dropped: (3, 4, 5) becomes (3, 4).
    /// </summary>
    public override Vector2 FromOffset(Vector3 offset) => new(offset.X, offset.Y);
}
