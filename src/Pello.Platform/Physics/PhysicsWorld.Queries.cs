
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The farthest a ray looks when no distance is given.</summary>
    public const float MaxRayDistance = 100_000f;

    /// <summary>
    /// The nearest solid collider on a layer of <paramref name="layerMask"/> along the ray; triggers are passed
    /// through. Null when nothing is hit, or when the ray is not finite (logged).
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = MaxRayDistance, int layerMask = -1)
    {
        if (!PhysicsGuard.Finite(origin, "ray origin") || !PhysicsGuard.Finite(direction, "ray direction")) return null;
        if (float.IsNaN(distance)) { PhysicsGuard.Finite(distance, "ray distance"); return null; }
        distance = Math.Min(distance, MaxRayDistance);
        if (!(distance > 0f) || direction.LengthSquared() < 1e-12f) return null;
        PrepareForQuery();
        var dir = Vector2.Normalize(direction);
        RaycastHit2D? best = null;
        World.RayCast((fixture, point, normal, fraction) =>
        {
            if (fixture.IsSensor || fixture.Tag is not Collider2D c || !InMask(c, layerMask)) return -1f;
            best = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * distance, fraction);
            return fraction; // clip the ray: only nearer hits are reported after this
        }, origin.ToAether(), (origin + dir * distance).ToAether());
        return best;
    }

    /// <summary>The oldest collider (trigger or not) on a layer of the mask that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = -1)
    {
        var all = OverlapCircleAll(point, radius, layerMask);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every collider on a layer of the mask that overlaps the circle, oldest first.</summary>
    public List<Collider2D> OverlapCircleAll(Vector2 point, float radius, int layerMask = -1)
    {
        var found = new List<Collider2D>();
        if (!PhysicsGuard.Finite(point, "overlap centre") || !PhysicsGuard.NonNegative(radius, "overlap radius")) return found;
        PrepareForQuery();
        var circle = new CircleShape(Math.Max(radius, 1e-4f), 0f);
        var xfCircle = new Transform(point.ToAether(), 0f);
        var box = new AABB(new AVector2(point.X - radius, point.Y - radius), new AVector2(point.X + radius, point.Y + radius));
        World.QueryAABB(f =>
        {
            if (f.Tag is not Collider2D c || !InMask(c, layerMask) || found.Contains(c)) return true;
            f.Body.GetTransform(out var xf);
            if (Collision.TestOverlap(circle, 0, f.Shape, 0, ref xfCircle, ref xf)) found.Add(c);
            return true;
        }, ref box);
        found.Sort((a, b) => a.Id.CompareTo(b.Id));
        return found;
    }

    private static bool InMask(Collider2D c, int mask) => (mask & (1 << c.SceneObject.Layer)) != 0;

    /// <summary>Queries see colliders added or changed since the last step, where the world may change now.</summary>
    private void PrepareForQuery()
    {
        if (_structureDirty && !_dispatching && !World.IsLocked) Prepare(syncPlacements: true);
    }
}
