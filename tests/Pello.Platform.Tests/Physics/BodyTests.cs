/*
 * Covers how rigid bodies respond to gravity, velocity, forces, type changes and changes to their
 * objects while the simulation runs. Each test builds its own physics scene, places boxes in it,
 * advances whole steps and then reads the body or the object's transform. Sixty steps make one
 * second, which is where the expected speeds and distances come from. Changes to objects and
 * components are followed by at least one step before the world is asked about them.
 */
using System.Numerics;
using Pello.Platform.Physics;
using Pello.Platform.Tests.Core;

namespace Pello.Platform.Tests.Physics;

/// <summary>
/// Sharing this collection keeps these tests from running in parallel with others in it, which
/// matters because one of them captures the log.
/// </summary>
[Collection(LogCapture.Collection)]
public class BodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(10f)]
    public void GravityScaleMultipliesTheWorldsGravity(float scale)
    {
        var s = new PhysicsScene();
        var rb = s.Box("Box", new Vector2(0f, 100f));
        rb.GravityScale = scale;
        s.Steps(1);
        // The baseline is taken after a first step, so the second that follows is measured on a
        // body already in motion.
        var v0 = rb.Velocity.Y;
        var y0 = rb.Transform.Position.Y;
        s.Steps(60);
        Assert.Equal(-9.81f * scale, rb.Velocity.Y - v0, 1e-3f * (scale + 1f));
        Assert.Equal(0f, rb.Velocity.X, 1e-4f);
        // The object follows its body: a second of fall, about half of g t².
        Assert.Equal(-0.5f * 9.81f * scale, rb.Transform.Position.Y - y0 - v0, 0.1f * scale + 1e-3f);
    }

    [Fact]
    public void NonFiniteValuesAreRefusedAndLogged_TheBodyKeepsItsLastValue()
    {
        using var log = new LogCapture();
        var s = new PhysicsScene();
        var rb = s.Box("Box", new Vector2(0f, 10f));
        // Without gravity the step leaves the velocity alone, so it can be compared exactly with
        // the last finite value.
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(1f, 2f);
        rb.Velocity = new Vector2(float.NaN, 0f);
        rb.AddForce(new Vector2(float.PositiveInfinity, 0f), ForceMode2D.Impulse);
        rb.GravityScale = float.NaN;
        s.Steps(1);
        Assert.Equal(new Vector2(1f, 2f), rb.Velocity);
        Assert.Equal(0f, rb.GravityScale);
        Assert.True(log.Has("Refused velocity"), string.Join("\n", log.Sink.Lines));
        Assert.True(log.Has("Refused force"));
        // A placement that went bad is put back where the body is.
        rb.Transform.Position2D = new Vector2(float.NaN, 3f);
        s.Steps(1);
        Assert.True(float.IsFinite(rb.Transform.Position.X));
        Assert.True(log.Has("Refused position"));
    }

    [Fact]
    public void ImpulsesPushAtOnce_AForceAtAPointAlsoTurnsTheBody()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", new Vector2(0f, 10f));
        var b = s.Box("B", new Vector2(5f, 10f));
        foreach (var rb in new[] { a, b }) { rb.GravityScale = 0f; rb.AngularDamping = 0f; }
        s.Steps(1);
        a.AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);
        // Read without a step in between: an impulse of 2 on a mass of 1 changes the speed by 2
        // immediately.
        Assert.Equal(2f, a.Velocity.X, 1e-4f); // mass 1
        // The lever arm is 0.5 to the right and the impulse points up, so the turning effect is
        // positive, which is counter-clockwise.
        b.AddForceAtPosition(new Vector2(0f, 1f), b.Position + new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        Assert.True(b.AngularVelocity > 0f, $"a push up on the right side turns it counter-clockwise, got {b.AngularVelocity}");
    }

    [Fact]
    public void BodyTypesSwitchAtRunTime_KinematicMovesByItsVelocity_StaticStays()
    {
        var s = new PhysicsScene();
        var rb = s.Box("Box", new Vector2(0f, 10f));
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(1f, 0f);
        s.Steps(60);
        Assert.Equal(1f, rb.Transform.Position.X, 0.02f);
        // A kinematic body ignores gravity: in one second it moves 1 unit sideways and keeps its
        // height.
        Assert.Equal(10f, rb.Transform.Position.Y, 1e-3f);
        rb.BodyType = RigidbodyType2D.Static;
        s.Steps(30);
        // At its former speed the body would have gone another 0.5 units in these 30 steps.
        Assert.Equal(1f, rb.Transform.Position.X, 0.02f);
        rb.BodyType = RigidbodyType2D.Dynamic;
        s.Steps(30);
        // Half a second of free fall is about 1.2 units, so the body ends near 8.8, well below the
        // limit.
        Assert.True(rb.Transform.Position.Y < 9.5f);
    }

    [Fact]
    public void InactiveDisabledAndDestroyedObjectsLeaveTheWorld()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", Vector2.Zero);
        var b = s.Box("B", new Vector2(3f, 0f));
        var c = s.Box("C", new Vector2(6f, 0f));
        s.Steps(1);
        Assert.Equal(3, s.World.BodyCount);
        // Three ways out of the world: the object is deactivated, the component is disabled, the
        // object is destroyed.
        a.SceneObject.SetActive(false);
        b.Enabled = false;
        c.SceneObject.Destroy();
        s.Steps(1);
        Assert.Equal(0, s.World.BodyCount);
        Assert.Null(s.World.OverlapCircle(new Vector2(6f, 0f), 0.1f)); // its collider went with it
        a.SceneObject.SetActive(true);
        s.Steps(1);
        // Only A was switched back on; B stays disabled and C is gone.
        Assert.Equal(1, s.World.BodyCount);
    }

    [Fact]
    public void ABodyAddedAtRunTimeTakesOverTheCollidersOfItsObject_AndGivesThemBackWhenRemoved()
    {
        var s = new PhysicsScene();
        var o = s.Object("Ladybug", new Vector2(0f, 5f));
        var collider = o.AddComponent<CircleCollider2D>();
        s.Steps(5);
        Assert.Same(collider, s.World.OverlapCircle(new Vector2(0f, 5f), 0.1f)); // standing still on its own
        var rb = o.AddComponent<Rigidbody2D>();
        rb.GravityScale = 10f;
        s.Steps(20);
        Assert.Same(rb, collider.AttachedRigidbody);
        // At ten times gravity, 20 steps drop it by more than 5 units, far past this limit.
        Assert.True(o.Transform.Position.Y < 3f);
        Assert.Same(collider, s.World.OverlapCircle(o.Transform.Position2D, 0.1f));
        rb.SceneObject.RemoveComponent<Rigidbody2D>();
        s.Steps(2);
        // The height is read two steps after the removal, once the collider is on its own again.
        // The exact comparison below then shows that no leftover motion remains.
        var y = o.Transform.Position.Y;
        s.Steps(10);
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(y, o.Transform.Position.Y);
        Assert.Same(collider, s.World.OverlapCircle(o.Transform.Position2D, 0.1f));
    }
}
