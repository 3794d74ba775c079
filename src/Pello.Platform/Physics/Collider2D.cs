using System.Numerics;
using Pello.Platform.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Pello.Platform.Physics;

/// <summary>
/// A shape in the physics world. It joins the nearest body on its object or a parent; without one it stands still
/// where its object is (and follows it when the object is moved). The shape follows the object's world scale, a
/// negative scale mirroring it. Switching the component off takes it out of the world. Main thread only.
/// </summary>
/// <remarks>Changes reach the world before the next physics step (or the next query).</remarks>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;
    private float _density = 1f;

    private static int s_lastId;

    internal readonly List<Fixture> Fixtures = new();

    /// <summary>Order of making, process-wide: contact callbacks and query results follow it.</summary>
    internal readonly int Id = Interlocked.Increment(ref s_lastId);
    internal PhysicsWorld? World;
    internal Body? Body;
    internal Body? OwnBody;
    internal bool Dirty = true;
    internal Matrix3x2 BuiltFrame;
    internal int BuiltMaterialVersion;
    internal Vector2 OwnSyncedPosition;
    internal float OwnSyncedRotation;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger != value) { _isTrigger = value; MarkDirty(); } } }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value && PhysicsGuard.Finite(value, "collider offset", Name)) { _offset = value; MarkDirty(); } }
    }

    /// <summary>Friction and bounciness, shared with other colliders; null uses the defaults (friction 0.4, no bounce).</summary>
    public PhysicsMaterial2D? SharedMaterial { get => _material; set { _material = value; MarkDirty(); } }

    /// <summary>Mass per area; with the body's own mass set, only the spread of mass matters.</summary>
    public float Density
    {
        get => _density;
        set { if (PhysicsGuard.NonNegative(value, "density", Name)) { _density = value; MarkDirty(); } }
    }

    /// <summary>The body this collider moves with, or null when it stands on its own.</summary>
    public Rigidbody2D? AttachedRigidbody { get; internal set; }

    /// <summary>True when the two colliders currently touch or overlap (as of the last physics step).</summary>
    public bool IsTouching(Collider2D other) => World?.Contacts.AreTouching(this, other) ?? false;

    protected void MarkDirty()
    {
        Dirty = true;
        World?.MarkStructureDirty();
    }

    /// <summary>The shapes in the body's frame, given the matrix from this object's local space to that frame.</summary>
    internal abstract IEnumerable<Shape> BuildShapes(Matrix3x2 toBody);

    internal float FrictionValue => _material?.Friction ?? 0.4f;

    internal float BouncinessValue => _material?.Bounciness ?? 0f;

    internal int MaterialVersion => _material?.Version ?? 0;

    protected override void OnEnable()
    {
        World = Engine.Physics;
        World.Request(() => World.AddCollider(this));
    }

    protected override void OnDisable() => World?.Request(() => World.RemoveCollider(this));
}
