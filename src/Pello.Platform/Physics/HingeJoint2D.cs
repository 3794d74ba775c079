using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Pello.Platform.Physics;

/// <summary>
/// Pins the two anchors together and lets the body turn about them, within <see cref="Limits"/> when
/// <see cref="UseLimits"/> is set. The angle is this body's turn against the connected one since the joint was made.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private JointAngleLimits2D _limits;
    private bool _useLimits;

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Apply(); }
    }

    /// <summary>Degrees. A minimum above the maximum is read the other way round.</summary>
    public JointAngleLimits2D Limits
    {
        get => _limits;
        set
        {
            if (!PhysicsGuard.Finite(value.Min, "hinge limit", Name) || !PhysicsGuard.Finite(value.Max, "hinge limit", Name)) return;
            _limits = value;
            Apply();
        }
    }

    /// <summary>The current angle, degrees (0 without a joint).</summary>
    public float JointAngle => Joint is RevoluteJoint r ? r.JointAngle * PhysicsMath.RadToDeg : 0f;

    internal override Joint Create(Body other, Body own, Vector2 otherLocal, Vector2 ownLocal)
    {
        var j = new RevoluteJoint(other, own, otherLocal.ToAether(), ownLocal.ToAether(), false);
        Configure(j);
        return j;
    }

    private protected override void SetAnchors(Vector2 otherLocal, Vector2 ownLocal)
    {
        var j = (RevoluteJoint)Joint!;
        j.LocalAnchorA = otherLocal.ToAether();
        j.LocalAnchorB = ownLocal.ToAether();
    }

    private void Apply()
    {
        if (Joint is RevoluteJoint j) Configure(j);
    }

    private void Configure(RevoluteJoint j)
    {
        float lo = MathF.Min(_limits.Min, _limits.Max) * PhysicsMath.DegToRad;
        float hi = MathF.Max(_limits.Min, _limits.Max) * PhysicsMath.DegToRad;
        j.SetLimits(lo, hi);
        j.LimitEnabled = _useLimits;
    }
}
