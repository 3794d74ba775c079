/*
 * Supplies the 3D vector arithmetic a Tweener calls, statelessly, through one shareable Instance.
 */
using System.Numerics;

namespace Pello.Platform.Tweens;

internal sealed class Vector3Math : TweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();
    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Scale(Vector3 a, float k) => a * k;
    /// <summary>
    /// Straight-line length: from (0, 0, 0) to (3, 4, 0) is 5, so speed 10 gives 0.5 seconds.
    /// </summary>
    public override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
    public override Vector3 FromOffset(Vector3 offset) => offset;
}
