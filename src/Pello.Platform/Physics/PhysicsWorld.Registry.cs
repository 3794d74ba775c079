/*
 * Keeps the library world matched to the engine's active bodies, colliders and joints. The add
 * methods fill the shared lists and raise dirty flags; fixtures and library joints are made later
 * by Prepare, which runs before a step and before a query that finds the structure dirty. Prepare
 * settles placements, then colliders, then joints, because each stage reads what the one before it
 * left. Removal takes library objects out at once. Components reach the add and remove methods
 * through Request, which holds them back while a step's callbacks are being sent.
 */
using System.Numerics;
using Pello.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Pello.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddBody(Rigidbody2D rb)
    {
        // A held-back request may run after the object was disabled or already given a body, so
        // both are checked here.
        if (rb.Body is not null || !rb.IsActiveAndEnabled) return;
        var t = rb.Transform;
        var p = Finite(t.Position2D);
        float r = float.IsFinite(t.Rotation) ? t.Rotation : 0f;
        var body = World.CreateBody(p.ToAether(), r * PhysicsMath.DegToRad, Rigidbody2D.ToAether(rb.BodyType));
        rb.Configure(body);
        // Stored as already synced, so the next SyncPlacements sees no move. If the placement was
        // not finite, p or r is zero here and that pass writes these values back to the object.
        rb.SyncedPosition = p;
        rb.SyncedRotation = r;
        _bodies.Add(rb);
        _attachmentsDirty = true;
        _structureDirty = true;
        // RebuildJoint clears Dirty even when a body is missing, so joints that were waiting for
        // this one must be marked again.
        foreach (var j in _joints) j.Dirty = true;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is not { } body) return;
        foreach (var c in _colliders)
        {
            if (c.Body != body) continue;
            // DropFixtures re-applies the mass through AttachedRigidbody, so the link is cut only
            // afterwards.
            DropFixtures(c);
            c.AttachedRigidbody = null;
            c.Dirty = true;
        }
        foreach (var j in _joints)
        {
            if (j.Joint is { } joint && (joint.BodyA == body || joint.BodyB == body)) RemoveLibraryJoint(j);
            j.Dirty = true;
        }
        World.Remove(body);
        rb.Body = null;
        _bodies.Remove(rb);
        _attachmentsDirty = true;
        _structureDirty = true;
    }

    internal void AddCollider(Collider2D c)
    {
        if (!c.IsActiveAndEnabled || _colliders.Contains(c)) return;
        _colliders.Add(c);
        c.Dirty = true;
        _structureDirty = true;
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!_colliders.Remove(c)) return;
        DropFixtures(c);
        c.AttachedRigidbody = null;
        c.Dirty = true;
    }

    internal void AddJoint(Joint2D j)
    {
        if (!j.IsActiveAndEnabled || _joints.Contains(j)) return;
        _joints.Add(j);
        j.Dirty = true;
        _structureDirty = true;
    }

    internal void RemoveJoint(Joint2D j)
    {
        if (!_joints.Remove(j)) return;
        RemoveLibraryJoint(j);
    }

    /// <summary>Brings the library world up to date: placements, attachments, shapes and joints.</summary>
    internal void Prepare(bool syncPlacements)
    {
        if (syncPlacements) SyncPlacements();
        if (_attachmentsDirty)
        {
            _attachmentsDirty = false;
            // A body added on a child takes over colliders that a parent's body held, and a
            // removed one hands them back; colliders whose nearest body is unchanged keep their
            // fixtures.
            foreach (var c in _colliders)
                if (FindBody(c) != c.AttachedRigidbody) c.Dirty = true;
        }
        foreach (var c in _colliders)
        {
            if (c.Dirty || c.BuiltMaterialVersion != c.MaterialVersion) { Rebuild(c); continue; }
            // Catches a collider moved, turned or scaled against its body. If body and child both
            // move by 5, the relative frame stays equal and nothing is rebuilt; if only the child
            // moves from 1 to 2 units away, M31 changes and it is.
            if (c.Fixtures.Count > 0 && !SameFrame(FrameOf(c, c.Body!), c.BuiltFrame)) Rebuild(c);
        }
        if (_structureDirty)
        {
            foreach (var j in _joints) if (j.Dirty) RebuildJoint(j);
        }
        _structureDirty = false;
    }

    private void SyncPlacements()
    {
        foreach (var rb in _bodies)
        {
            var t = rb.Transform;
            var p = t.Position2D;
            float r = t.Rotation;
            // WriteBack stores the same values it writes to the object, so the solver's own
            // movement is not mistaken for a jump.
            if (Near(p, rb.SyncedPosition) && MathF.Abs(r - rb.SyncedRotation) < 1e-4f) continue;
            if (!PhysicsGuard.Finite(p, "position", rb.Name) || !PhysicsGuard.Finite(r, "rotation", rb.Name))
            {
                t.Position2D = rb.SyncedPosition;
                t.Rotation = rb.SyncedRotation;
                continue;
            }
            var b = rb.Body!;
            b.SetTransform(p.ToAether(), r * PhysicsMath.DegToRad);
            if (b.BodyType != BodyType.Static) b.Awake = true;
            rb.SyncedPosition = p;
            rb.SyncedRotation = r;
        }
        foreach (var c in _colliders)
        {
            // Only colliders without a rigidbody have an OwnBody. Moving it keeps the fixtures; a
            // change of scale still shows up in Prepare's frame check.
            if (c.OwnBody is not { } own) continue;
            var t = c.Transform;
            var p = t.Position2D;
            float r = t.Rotation;
            if (Near(p, c.OwnSyncedPosition) && MathF.Abs(r - c.OwnSyncedRotation) < 1e-4f) continue;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(r)) continue;
            own.SetTransform(p.ToAether(), r * PhysicsMath.DegToRad);
            c.OwnSyncedPosition = p;
            c.OwnSyncedRotation = r;
        }
    }

    private void Rebuild(Collider2D c)
    {
        // Must come before AttachedRigidbody is reassigned, so the body being left gets its mass
        // data recomputed without these fixtures.
        DropFixtures(c);
        var rb = FindBody(c);
        c.AttachedRigidbody = rb;
        Body body;
        if (rb?.Body is { } b) body = b;
        else
        {
            var p = Finite(c.Transform.Position2D);
            float r = float.IsFinite(c.Transform.Rotation) ? c.Transform.Rotation : 0f;
            body = World.CreateBody(p.ToAether(), r * PhysicsMath.DegToRad, BodyType.Static);
            body.Tag = c;
            c.OwnBody = body;
            c.OwnSyncedPosition = p;
            c.OwnSyncedRotation = r;
        }
        var frame = FrameOf(c, body);
        foreach (var shape in c.BuildShapes(frame))
        {
            var f = body.CreateFixture(shape);
            f.IsSensor = c.IsTrigger;
            f.Friction = c.FrictionValue;
            f.Restitution = c.BouncinessValue;
            f.Tag = c;
            c.Fixtures.Add(f);
        }
        c.Body = body;
        c.BuiltFrame = frame;
        c.BuiltMaterialVersion = c.MaterialVersion;
        c.Dirty = false;
        // New fixtures alter the library's mass data, so the chosen mass and its scaled inertia
        // are set again.
        rb?.ApplyMass();
    }

    private void DropFixtures(Collider2D c)
    {
        if (c.Body is { } body)
        {
            foreach (var f in c.Fixtures) if (f.Body == body) body.Remove(f);
        }
        c.Fixtures.Clear();
        if (c.OwnBody is { } own) World.Remove(own);
        c.OwnBody = null;
        c.Body = null;
        c.AttachedRigidbody?.ApplyMass();
    }

    private void RebuildJoint(Joint2D j)
    {
        RemoveLibraryJoint(j);
        j.Dirty = false;
        if (!j.IsActiveAndEnabled) return;
        // No joint is made while either body is missing or both ends are the same body; it is
        // tried again once something marks it dirty.
        if (j.GetComponent<Rigidbody2D>()?.Body is not { } own || j.OtherBody(this) is not { } other || other == own) return;
        var (otherLocal, ownLocal) = j.BodyAnchors(own);
        var joint = j.Create(other, own, otherLocal, ownLocal);
        joint.CollideConnected = j.EnableCollision;
        World.Add(joint);
        j.Joint = joint;
        own.Awake = true;
    }

    private void RemoveLibraryJoint(Joint2D j)
    {
        // A joint that is no longer in this world is only forgotten, not removed a second time.
        if (j.Joint is { } joint && joint.World == World) World.Remove(joint);
        j.Joint = null;
    }

    /// <summary>The nearest live body on the collider's object or its parents.</summary>
    private static Rigidbody2D? FindBody(Collider2D c)
    {
        for (var o = c.SceneObject; o is not null; o = o.Parent)
        {
            var rb = o.GetComponent<Rigidbody2D>();
            // A Rigidbody2D whose library body is not made yet, or was removed, is passed over and
            // the search goes on to the parent.
            if (rb is { Body: not null }) return rb;
        }
        return null;
    }

    /// <summary>From the collider's local space to its body's own frame (position and rotation, no scale).</summary>
    private static Matrix3x2 FrameOf(Collider2D c, Body body)
    {
        var bodyFrame = PhysicsMath.RigidFrame(body.Position.ToNumerics(), body.Rotation * PhysicsMath.RadToDeg);
        Matrix3x2.Invert(bodyFrame, out var inv);
        // Row-vector order: local to world, then world to body. With no rotation, a collider at
        // (3, 2) scaled by 2 on a body at (1, 2) maps local (1, 0) to world (5, 2), then to (4,
        // 0).
        return c.Transform.WorldMatrix * inv;
    }

    private static bool SameFrame(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < 1e-4f && MathF.Abs(a.M12 - b.M12) < 1e-4f && MathF.Abs(a.M21 - b.M21) < 1e-4f
        && MathF.Abs(a.M22 - b.M22) < 1e-4f && MathF.Abs(a.M31 - b.M31) < 1e-4f && MathF.Abs(a.M32 - b.M32) < 1e-4f;

    /// <summary>
    /// NaN makes this false, so a bad placement goes on to the finite checks instead of passing as
    /// unmoved.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Y - b.Y) < 1e-5f;

    /// <summary>
    /// One bad coordinate zeroes both: (NaN, 5) becomes (0, 0).
    /// </summary>
    private static Vector2 Finite(Vector2 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) ? p : Vector2.Zero;
}
