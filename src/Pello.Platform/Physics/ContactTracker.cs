
/*
 * Turns the physics library's contacts into per-pair callbacks by comparing two dictionaries keyed
 * by collider ids. Collect must run once after a step and before Dispatch: it swaps the
 * dictionaries, refills the current one from the contact list and then adds trigger overlaps found
 * by its own query. Dispatch sorts the keys, picks a phase for each pair and passes it through
 * Deliver and Send to the components. AreTouching reads the same current set, so its answers
 * change only with Collect.
 */
using Pello.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using Vector2 = System.Numerics.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Dynamics;

namespace Pello.Platform.Physics;

/// <summary>
/// Works out after each step which collider pairs touch, compares with the step before, and sends enter, stay and
/// exit callbacks: pairs in order of their colliders' ids (the order they were made), each pair to its older collider
/// first; enters and stays first, then exits. The library makes no contacts between two bodies that are not dynamic,
/// so overlaps of triggers among such bodies are found here.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _world;
    private Dictionary<long, ContactPair> _current = new();
    private Dictionary<long, ContactPair> _previous = new();
    private readonly List<long> _keys = new();
    private readonly List<Component> _receivers = new();

    public ContactTracker(PhysicsWorld world) => _world = world;

    public static long Key(Collider2D a, Collider2D b)
    {
        long lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        // The lower id fills the high 32 bits, so argument order doesn't matter and sorting keys
        // sorts by older collider, then younger. Ids 3 and 7 give 12884901895 either way.
        return (lo << 32) | hi;
    }

    public bool AreTouching(Collider2D a, Collider2D b) => _current.ContainsKey(Key(a, b));

    public void Collect()
    {
        (_previous, _current) = (_current, _previous);
        // After the swap this holds the pairs from two collects ago, which must go before
        // refilling.
        _current.Clear();
        var head = _world.World.ContactList;
        // The list is circular and its head holds no contact, so the walk starts after it and ends
        // on returning to it.
        for (var c = head.Next; c != head && c is not null; c = c.Next)
        {
            // A contact can exist while only the bounding boxes overlap, hence the IsTouching
            // test.
            if (!c.IsTouching || c.FixtureA?.Tag is not Collider2D a || c.FixtureB?.Tag is not Collider2D b) continue;
            bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
            var pair = PairFor(a, b, trigger);
            if (trigger) continue;
            c.GetWorldManifold(out var normal, out var points);
            var n = normal.ToNumerics();
            // The library's normal runs from fixture A to fixture B; it is flipped when the pair,
            // ordered by id, holds them the other way round.
            pair.Normal = pair.A == a ? n : -n;
            for (int i = 0; i < c.Manifold.PointCount; i++) pair.Points.Add(points[i].ToNumerics());
        }
        CollectStillTriggers();
    }

    private ContactPair PairFor(Collider2D a, Collider2D b, bool trigger)
    {
        long key = Key(a, b);
        // Several fixtures of the same two colliders share one pair, and the first contact decides
        // its trigger flag.
        if (_current.TryGetValue(key, out var pair)) return pair;
        pair = a.Id < b.Id ? new ContactPair(a, b, trigger) : new ContactPair(b, a, trigger);
        _current[key] = pair;
        return pair;
    }

    /// <summary>Triggers on kinematic or static bodies against colliders on such bodies.</summary>
    private void CollectStillTriggers()
    {
        foreach (var t in _world.Colliders)
        {
            if (!t.IsTrigger || t.Body is not { } body || body.BodyType == BodyType.Dynamic) continue;
            foreach (var f in t.Fixtures)
            {
                f.GetAABB(out var box, 0);
                body.GetTransform(out var xfA);
                _world.World.QueryAABB(other =>
                {
                    // Returning true keeps the query going. Dynamic bodies are skipped because the
                    // contact list already covers them.
                    if (other.Tag is not Collider2D o || o == t || other.Body == body || other.Body.BodyType == BodyType.Dynamic) return true;
                    if (_world.IsIgnored(t, o)) return true;
                    other.Body.GetTransform(out var xfB);
                    // The query compares only boxes, so the exact shapes are tested here. Two
                    // triggers that find each other still end up as one pair.
                    if (Collision.TestOverlap(f.Shape, 0, other.Shape, 0, ref xfA, ref xfB)) PairFor(t, o, true);
                    return true;
                }, ref box);
            }
        }
    }

    public void Dispatch()
    {
        _keys.Clear();
        _keys.AddRange(_current.Keys);
        _keys.Sort();
        // With 1-2 and 1-3 before and 1-3 and 2-3 now, 1-3 stays, 2-3 enters, and 1-2 exits below.
        foreach (var key in _keys) Deliver(_current[key], _previous.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter);
        _keys.Clear();
        foreach (var key in _previous.Keys) if (!_current.ContainsKey(key)) _keys.Add(key);
        _keys.Sort();
        foreach (var key in _keys) Deliver(_previous[key], ContactPhase.Exit);
    }

    private void Deliver(ContactPair pair, ContactPhase phase)
    {
        if (pair.Trigger)
        {
            Send(pair.A, c => c.CallTrigger(phase, pair.B), phase, "OnTrigger");
            Send(pair.B, c => c.CallTrigger(phase, pair.A), phase, "OnTrigger");
            return;
        }
        // Both views are built before any callback runs, so A's handlers can't change the
        // velocities reported to B.
        var forA = ForReceiver(pair.A, pair.B, -pair.Normal, pair, phase);
        var forB = ForReceiver(pair.B, pair.A, pair.Normal, pair, phase);
        Send(pair.A, c => c.CallContact(phase, forA), phase, "OnCollision");
        Send(pair.B, c => c.CallContact(phase, forB), phase, "OnCollision");
    }

    /// <summary>The contact as <paramref name="own"/> sees it; <paramref name="normal"/> points into it.</summary>
    private static Collision2D ForReceiver(Collider2D own, Collider2D other, Vector2 normal, ContactPair pair, ContactPhase phase)
    {
        if (phase == ContactPhase.Exit) return new Collision2D(other, own, Array.Empty<ContactPoint2D>(), Vector2.Zero);
        var points = new ContactPoint2D[pair.Points.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var p = pair.Points[i];
            var rel = VelocityAt(other, p) - VelocityAt(own, p);
            points[i] = new ContactPoint2D(p, normal, rel, other, own);
        }
        return new Collision2D(other, own, points, points.Length > 0 ? points[0].RelativeVelocity : Vector2.Zero);
    }

    /// <summary>
    /// A collider without a body counts as standing still.
    /// </summary>
    private static Vector2 VelocityAt(Collider2D c, Vector2 p) => c.AttachedRigidbody?.PreStepVelocityAt(p) ?? Vector2.Zero;

    /// <summary>Calls every live component on the collider's object, and on its body's object when that is another.</summary>
    private void Send(Collider2D receiver, Action<Component> call, ContactPhase phase, string kind)
    {
        SendTo(receiver.SceneObject, call, phase, kind);
        if (receiver.AttachedRigidbody?.SceneObject is { } bodyObject && bodyObject != receiver.SceneObject)
            SendTo(bodyObject, call, phase, kind);
    }

    private void SendTo(SceneObject target, Action<Component> call, ContactPhase phase, string kind)
    {
        if (target.IsDestroyed) return;
        _receivers.Clear();
        // Iterating over a copy lets handlers add or remove components; the check below runs just
        // before each call, so one disabled by an earlier handler is skipped.
        _receivers.AddRange(target.Components);
        foreach (var c in _receivers)
        {
            if (!c.IsActiveAndEnabled || c.IsDestroyed) continue;
            try { call(c); }
            catch (Exception e) { Lifecycle.Report(c, $"{kind}{phase}2D", e); }
        }
        _receivers.Clear();
    }
}
