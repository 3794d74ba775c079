using System.Numerics;
using Pello.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Platform.Physics;

/// <summary>
/// The 2D physics of one engine (<see cref="Engine.Physics"/>), stepped once per fixed step in
/// <see cref="FrameStage.Physics"/>: placements are read into the bodies, the world steps, bodies are written back to
/// their placements, contact and trigger callbacks are sent, then the changes asked inside those callbacks are made,
/// in the order asked. Main thread only.
/// </summary>
public sealed partial class PhysicsWorld : IFrameStep
{
    private readonly Engine _engine;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Joint2D> _joints = new();
    private readonly List<Action> _deferred = new();
    private readonly HashSet<long> _ignored = new();
    private Vector2 _gravity = new(0f, -9.81f);
    private int _velocityIterations = 8;
    private bool _dispatching;
    private bool _structureDirty;
    private bool _attachmentsDirty;

    internal readonly World World;
    internal readonly Body Ground;
    internal readonly ContactTracker Contacts;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        World = new World(AVector2.Zero); // gravity is applied per body, times its scale
        Ground = World.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        World.ContactManager.ContactFilter = ShouldCollide;
        Contacts = new ContactTracker(this);
    }

    /// <summary>World units per second squared; (0, −9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set { if (PhysicsGuard.Finite(value, "gravity")) _gravity = value; }
    }

    /// <summary>Solver passes per step over the velocities (8); more makes stacks and joints stiffer.</summary>
    public int VelocityIterations
    {
        get => _velocityIterations;
        set => _velocityIterations = Math.Max(1, value);
    }

    public int PositionIterations { get; set; } = 3;

    /// <summary>Seconds of one physics step: the engine's fixed step.</summary>
    public float StepTime => _engine.Time.FixedDeltaTime;

    /// <summary>Bodies in the world now.</summary>
    public int BodyCount => _bodies.Count;

    internal IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>True while the step's callbacks are being sent.</summary>
    internal bool Dispatching => _dispatching;

    /// <summary>Stops (or resumes) contacts between two colliders; touching ones part at the next step.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        if (a == b) return;
        bool changed = ignore ? _ignored.Add(ContactTracker.Key(a, b)) : _ignored.Remove(ContactTracker.Key(a, b));
        if (!changed) return;
        // Rebuilding one of them drops the live contact, and the new one passes the filter again.
        a.Dirty = true;
        _structureDirty = true;
    }

    public bool GetIgnoreCollision(Collider2D a, Collider2D b) => _ignored.Contains(ContactTracker.Key(a, b));

    internal bool IsIgnored(Collider2D a, Collider2D b) => _ignored.Count > 0 && _ignored.Contains(ContactTracker.Key(a, b));

    /// <summary>Runs a change to the world's make-up now, or after the callbacks when asked inside one.</summary>
    internal void Request(Action change)
    {
        if (_dispatching) _deferred.Add(change);
        else change();
    }

    internal void MarkStructureDirty() => _structureDirty = true;

    /// <inheritdoc />
    public void Step(float scaledDeltaTime, float unscaledDeltaTime)
    {
        if (!(scaledDeltaTime > 0f)) return;
        Prepare(syncPlacements: true);
        foreach (var rb in _bodies)
        {
            var b = rb.Body!;
            rb.RecordPreStep();
            if (b.BodyType == BodyType.Dynamic && b.Awake && rb.GravityScale != 0f)
                b.ApplyForce((_gravity * (rb.GravityScale * b.Mass)).ToAether());
        }
        var iterations = new SolverIterations
        {
            VelocityIterations = _velocityIterations,
            PositionIterations = PositionIterations,
            TOIVelocityIterations = _velocityIterations,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
        World.Step(scaledDeltaTime, ref iterations);
        WriteBack();
        Contacts.Collect();
        _dispatching = true;
        try { Contacts.Dispatch(); }
        finally { _dispatching = false; }
        RunDeferred();
    }

    private void RunDeferred()
    {
        if (_deferred.Count == 0) return;
        var work = _deferred.ToArray();
        _deferred.Clear();
        foreach (var change in work)
        {
            try { change(); }
            catch (Exception e) { Logging.Log.Error($"[Physics] A change asked in a contact callback failed: {e}"); }
        }
    }

    private void WriteBack()
    {
        foreach (var rb in _bodies)
        {
            var b = rb.Body!;
            if (b.BodyType == BodyType.Static || !b.Awake) continue;
            var p = b.Position.ToNumerics();
            float r = b.Rotation * PhysicsMath.RadToDeg;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(r)) continue;
            var t = rb.Transform;
            t.Position2D = p;
            t.Rotation = r;
            rb.SyncedPosition = p;
            rb.SyncedRotation = r;
        }
    }

    private bool ShouldCollide(Fixture a, Fixture b) =>
        a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || !IsIgnored(ca, cb);
}
