using System.Numerics;
using Pello.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Pello.Platform.Physics;

/// <summary>
/// Ties this object's body to <see cref="ConnectedBody"/>, or to a fixed point in the world when that is null.
/// Switching it on or off and changing the connected body asked inside a contact callback take effect after the
/// step's callbacks; anchors and tuning values apply at once. Needs a <see cref="Rigidbody2D"/> on its object.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? _connected;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _collide;

    internal Joint? Joint;
    internal PhysicsWorld? World;
    internal bool Dirty = true;

    /// <summary>The other body; null ties the joint to <see cref="ConnectedAnchor"/> as a world point.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => _connected;
        set { if (_connected != value) { _connected = value; World?.Request(MarkDirty); } }
    }

    /// <summary>Where the joint holds this body, in the object's local units.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set { if (PhysicsGuard.Finite(value, "joint anchor", Name)) { _anchor = value; ApplyAnchors(); } }
    }

    /// <summary>Where the joint holds the connected body, in its local units (a world point without one).</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { if (PhysicsGuard.Finite(value, "connected anchor", Name)) { _connectedAnchor = value; ApplyAnchors(); } }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _collide;
        set { _collide = value; if (Joint is { } j) j.CollideConnected = value; }
    }

    protected override void OnEnable()
    {
        World = Engine.Physics;
        World.Request(() => World.AddJoint(this));
    }

    protected override void OnDisable() => World?.Request(() => World.RemoveJoint(this));

    internal void MarkDirty()
    {
        Dirty = true;
        World?.MarkStructureDirty();
    }

    /// <summary>Makes the library joint between the two bodies (B is this one), or null when they cannot be joined.</summary>
    internal abstract Joint Create(Body other, Body own, Vector2 otherLocal, Vector2 ownLocal);

    /// <summary>Anchors in each body's frame: the local point through the object's placement (scale included).</summary>
    internal (Vector2 Other, Vector2 Own) BodyAnchors(Body own)
    {
        var ownWorld = Transform.TransformPoint(_anchor);
        var ownLocal = own.GetLocalPoint(ownWorld.ToAether()).ToNumerics();
        if (_connected?.Body is not { } other) return (_connectedAnchor, ownLocal); // the ground body sits at the origin
        var otherWorld = _connected.Transform.TransformPoint(_connectedAnchor);
        return (other.GetLocalPoint(otherWorld.ToAether()).ToNumerics(), ownLocal);
    }

    internal Body? OtherBody(PhysicsWorld world) => _connected is null ? world.Ground : _connected.Body;

    private void ApplyAnchors()
    {
        if (Joint is null || Joint.BodyB is not { } own) return;
        var (other, mine) = BodyAnchors(own);
        SetAnchors(other, mine);
        own.Awake = true;
    }

    private protected abstract void SetAnchors(Vector2 otherLocal, Vector2 ownLocal);
}
