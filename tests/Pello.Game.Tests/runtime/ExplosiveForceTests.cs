/*
 * Checks AddExplosiveForce on arrays of bodies, and the SimpleRigidbodyExplosion component that
 * applies the same kind of push from a scene object. Body places small gravity-free boxes at
 * chosen distances from the blast, and the tests then read their linear and angular velocity. The
 * expected strength falls in a straight line from full at the centre to zero at the radius.
 */
using System.Numerics;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello.Game.Tests.Runtime;

public class ExplosiveForceTests
{
    private static Rigidbody2D Body(ToolkitHost host, string name, Vector2 at)
    {
        var o = host.Scene.CreateObject(name);
        o.Transform.Position2D = at;
        var rb = o.AddComponent<Rigidbody2D>();
        // Without gravity, the velocities read later come from the push alone and can be compared
        // with exact figures.
        rb.GravityScale = 0f;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f); // small enough not to touch
        return rb;
    }

    [Fact]
    public void Bodies_are_pushed_and_spun_away_from_the_centre_fading_to_nothing_at_the_radius()
    {
        using var host = new ToolkitHost();
        var atCentre = Body(host, "Centre", new Vector2(10f, 0f));
        var right = Body(host, "Right", new Vector2(12f, 0f));
        var left = Body(host, "Left", new Vector2(8f, 0f));
        var atRadius = Body(host, "Edge", new Vector2(10f, 4f));
        var destroyed = Body(host, "Gone", new Vector2(11f, 0f));
        destroyed.SceneObject.Destroy();
        host.Host.Step();

        // The array holds a null and a destroyed body on purpose: both must be passed over without
        // stopping the bodies after them.
        new Rigidbody2D?[] { atCentre, right, null, left, destroyed, atRadius }.AddExplosiveForce(10f, new Vector2(10f, 0f), 4f);

        // A body at the centre has no direction to be pushed in, so it keeps zero velocity, yet it
        // gets the full spin.
        Assert.Equal(Vector2.Zero, atCentre.Velocity);
        Assert.True(atCentre.AngularVelocity > 0f);
        Assert.Equal(5f, right.Velocity.X, 1e-3f); // half strength halfway out, mass 1
        Assert.Equal(-5f, left.Velocity.X, 1e-3f);
        Assert.True(right.AngularVelocity > 0f && left.AngularVelocity < 0f);
        Assert.Equal(right.AngularVelocity, -left.AngularVelocity, 1e-3f);
        Assert.Equal(atCentre.AngularVelocity / 2f, right.AngularVelocity, 1e-2f);
        Assert.Equal(Vector2.Zero, atRadius.Velocity);
        Assert.Equal(0f, atRadius.AngularVelocity);
    }

    [Fact]
    public void A_zero_radius_pushes_nothing_even_at_its_centre()
    {
        using var host = new ToolkitHost();
        var rb = Body(host, "Centre", Vector2.Zero);
        // Distance and radius are both zero here, so a plain distance / radius would give NaN. The
        // velocity must stay exactly zero.
        new Rigidbody2D?[] { rb }.AddExplosiveForce(10f, Vector2.Zero, 0f);
        Assert.Equal(Vector2.Zero, rb.Velocity);
        Assert.Equal(0f, rb.AngularVelocity);
        Assert.Empty(host.Logs.Lines);
    }

    [Fact]
    public void The_explosion_component_pushes_its_bodies_once_from_its_position_plus_its_offset()
    {
        using var host = new ToolkitHost();
        var a = Body(host, "A", new Vector2(4f, 1f));
        var b = Body(host, "B", new Vector2(2f, 1f));
        host.Add<Pello.SimpleRigidbodyExplosion>("Boom", e =>
        {
            e.Transform.Position2D = new Vector2(1f, 0f);
            // The z of 5 must not count, or both bodies would lie beyond the radius of 2. In the
            // plane each is 1 away, so the speed is 8 * (1 - 1/2) = 4.
            e.pos = new Vector3(2f, 1f, 5f); // blows from (3, 1)
            e.force = 8f;
            e.radius = 2f;
            e._Rigidbodies = new Rigidbody2D?[] { a, b };
        });
        host.Host.Step();
        var va = a.Velocity;
        Assert.Equal(new Vector2(4f, 0f), va, new ApproxVector(1e-2f));
        Assert.Equal(new Vector2(-4f, 0f), b.Velocity, new ApproxVector(1e-2f));
        host.Host.Step(5);
        Assert.Equal(va, a.Velocity, new ApproxVector(1e-2f)); // no second push
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that Equals accepts must share a hash code, and closeness within a tolerance
        /// cannot be split into buckets, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
