using System.Numerics;
using Pello.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Pello.Platform.Physics;

/// <summary>
/// Puts its object under the physics world: the colliders on it and on children without a body of their own move
/// with it. Its placement is read before every physics step (a moved object jumps there) and written back after.
/// Values set before the body exists are kept and used when it is made. Main thread only.
/// </summary>
/// <remarks>
/// A type switch asked inside a contact callback takes effect after the step's callbacks, in the order asked.
/// Non-finite values are refused, logged, and the last value kept.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private float _mass = 1f;
    private bool _fixedRotation;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? Body;
    internal PhysicsWorld? World;
    internal Vector2 SyncedPosition;
    internal float SyncedRotation;
    internal Vector2 PreStepVelocity;
    internal float PreStepAngular;
    internal Vector2 PreStepCenter;

    public RigidbodyType2D BodyType
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            World?.Request(ApplyType);
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0 floats, 10 drops fast).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { if (PhysicsGuard.Finite(value, "gravity scale", Name)) _gravityScale = value; }
    }

    /// <summary>Slows the body's movement over time (0 none).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { if (PhysicsGuard.NonNegative(value, "linear damping", Name)) { _linearDamping = value; if (Body is { } b) b.LinearDamping = value; } }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { if (PhysicsGuard.NonNegative(value, "angular damping", Name)) { _angularDamping = value; if (Body is { } b) b.AngularDamping = value; } }
    }

    /// <summary>Mass in kilograms, whatever the colliders' sizes (above zero).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!PhysicsGuard.NonNegative(value, "mass", Name) || value == 0f) return;
            _mass = value;
            ApplyMass();
        }
    }

    public bool FixedRotation
    {
        get => _fixedRotation;
        set { _fixedRotation = value; if (Body is { } b) b.FixedRotation = value; }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b ? b.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            if (!PhysicsGuard.Finite(value, "velocity", Name)) return;
            _velocity = value;
            if (Body is { } b) b.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * PhysicsMath.RadToDeg : _angularVelocity;
        set
        {
            if (!PhysicsGuard.Finite(value, "angular velocity", Name)) return;
            _angularVelocity = value;
            if (Body is { } b) b.AngularVelocity = value * PhysicsMath.DegToRad;
        }
    }

    /// <summary>The body's world position (its object's until the body exists).</summary>
    public Vector2 Position => Body is { } b ? b.Position.ToNumerics() : Transform.Position2D;

    /// <summary>World rotation, degrees.</summary>
    public float Rotation => Body is { } b ? b.Rotation * PhysicsMath.RadToDeg : Transform.Rotation;

    /// <summary>The world centre of mass.</summary>
    public Vector2 WorldCenterOfMass => Body is { } b ? b.WorldCenter.ToNumerics() : Position;

    /// <summary>A force (over the next step) or an impulse through the centre of mass. Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!PhysicsGuard.Finite(force, "force", Name) || Body is not { } b) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether());
        else b.ApplyForce(force.ToAether());
    }

    /// <summary>A force or impulse at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!PhysicsGuard.Finite(force, "force", Name) || !PhysicsGuard.Finite(position, "force position", Name)) return;
        if (Body is not { } b) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else b.ApplyForce(force.ToAether(), position.ToAether());
    }

    /// <summary>A torque (over the next step) or an angular impulse, counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!PhysicsGuard.Finite(torque, "torque", Name) || Body is not { } b) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    /// <summary>The velocity of the body's material at a world point.</summary>
    public Vector2 GetPointVelocity(Vector2 point) =>
        Body is { } b ? b.GetLinearVelocityFromWorldPoint(point.ToAether()).ToNumerics() : Vector2.Zero;

    protected override void OnEnable()
    {
        World = Engine.Physics;
        World.Request(() => World.AddBody(this));
    }

    protected override void OnDisable() => World?.Request(() => World.RemoveBody(this));

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Copies the kept values onto a freshly made body.</summary>
    internal void Configure(Body b)
    {
        Body = b;
        b.Tag = this;
        b.IgnoreGravity = true; // gravity is applied per body, scaled
        b.BodyType = ToAether(_type);
        b.LinearDamping = _linearDamping;
        b.AngularDamping = _angularDamping;
        b.FixedRotation = _fixedRotation;
        b.LinearVelocity = _velocity.ToAether();
        b.AngularVelocity = _angularVelocity * PhysicsMath.DegToRad;
    }

    internal void ApplyType()
    {
        if (Body is not { } b) return;
        var keep = b.LinearVelocity;
        b.BodyType = ToAether(_type);
        if (_type != RigidbodyType2D.Static) b.LinearVelocity = keep;
        ApplyMass();
        b.Awake = true;
    }

    /// <summary>Sets the chosen mass, scaling the inertia the colliders give so the body still turns like its shape.</summary>
    internal void ApplyMass()
    {
        if (Body is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } b) return;
        b.ResetMassData();
        float m = b.Mass;
        float inertia = b.Inertia;
        b.Mass = _mass;
        if (m > 0f && !_fixedRotation) b.Inertia = inertia * (_mass / m);
    }

    /// <summary>Remembers what the body was doing as the step began, for the relative velocity of new contacts.</summary>
    internal void RecordPreStep()
    {
        if (Body is not { } b) return;
        PreStepVelocity = b.LinearVelocity.ToNumerics();
        PreStepAngular = b.AngularVelocity;
        PreStepCenter = b.WorldCenter.ToNumerics();
    }

    internal Vector2 PreStepVelocityAt(Vector2 point)
    {
        var r = point - PreStepCenter;
        return PreStepVelocity + new Vector2(-PreStepAngular * r.Y, PreStepAngular * r.X);
    }
}
