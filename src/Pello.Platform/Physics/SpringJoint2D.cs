using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Pello.Platform.Physics;

/// <summary>
/// Keeps the two anchors <see cref="Distance"/> apart like a spring: <see cref="Frequency"/> in hertz (0 is rigid),
/// <see cref="DampingRatio"/> from 0 (bouncy) to 1 (no overshoot).
/// </summary>
public sealed class SpringJoint2D : Joint2D
{
    private float _distance = 1f;
    private float _dampingRatio;
    private float _frequency = 1f;

    /// <summary>When set, the distance is taken from the anchors' distance as the joint is made.</summary>
    public bool AutoConfigureDistance { get; set; } = true;

    public float Distance
    {
        get => _distance;
        set { if (PhysicsGuard.NonNegative(value, "spring distance", Name)) { _distance = MathF.Max(value, 0.005f); if (Joint is DistanceJoint j) j.Length = _distance; } }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set { if (PhysicsGuard.NonNegative(value, "spring damping ratio", Name)) { _dampingRatio = Math.Min(value, 1f); if (Joint is DistanceJoint j) j.DampingRatio = _dampingRatio; } }
    }

    public float Frequency
    {
        get => _frequency;
        set { if (PhysicsGuard.NonNegative(value, "spring frequency", Name)) { _frequency = value; if (Joint is DistanceJoint j) j.Frequency = value; } }
    }

    internal override Joint Create(Body other, Body own, Vector2 otherLocal, Vector2 ownLocal)
    {
        var j = new DistanceJoint(other, own, otherLocal.ToAether(), ownLocal.ToAether(), false);
        if (AutoConfigureDistance) _distance = MathF.Max(j.Length, 0.005f);
        j.Length = _distance;
        j.Frequency = _frequency;
        j.DampingRatio = _dampingRatio;
        return j;
    }

    private protected override void SetAnchors(Vector2 otherLocal, Vector2 ownLocal)
    {
        var j = (DistanceJoint)Joint!;
        j.LocalAnchorA = otherLocal.ToAether();
        j.LocalAnchorB = ownLocal.ToAether();
    }
}
