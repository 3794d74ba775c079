/*
 * Checks the world queries, raycasts and circle overlaps, against small hand-built scenes. Each
 * test makes its own PhysicsScene, places colliders by object position, then asks s.World and
 * compares the collider it gets back by reference. Expected numbers follow from the default
 * shapes: a box is one unit wide and high, so its faces lie 0.5 from its centre. Only the run-time
 * scale test steps the simulation; the others query straight after setup.
 */
using System.Numerics;
using Pello.Platform.Physics;

namespace Pello.Platform.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void ARayPassesThroughATriggerAndHitsTheWallBehind()
    {
        var s = new PhysicsScene();
        s.Object("Trigger", new Vector2(2f, 0f)).AddComponent<BoxCollider2D>().IsTrigger = true;
        var wall = s.Object("Wall", new Vector2(4f, 0f)).AddComponent<BoxCollider2D>();
        // The direction is three units long, yet the expected distance is 3.5 world units, so a
        // ray's direction gives only its heading. The wall's near face is at 4 - 0.5 = 3.5, and
        // the trigger in between, from 1.5 to 2.5, must be skipped.
        var hit = s.World.Raycast(Vector2.Zero, new Vector2(3f, 0f));
        Assert.NotNull(hit);
        Assert.Same(wall, hit.Value.Collider);
        Assert.Equal(3.5f, hit.Value.Point.X, 1e-3f);
        Assert.Equal(3.5f, hit.Value.Distance, 1e-3f);
        Assert.Equal(-1f, hit.Value.Normal.X, 1e-3f);
        Assert.Null(s.World.Raycast(Vector2.Zero, Vector2.UnitX, 3f)); // too short
        Assert.Null(s.World.Raycast(Vector2.Zero, -Vector2.UnitX));
    }

    [Fact]
    public void TheNearestHitWinsWhateverOrderTheyWereMade()
    {
        var s = new PhysicsScene();
        var far = s.Object("Far", new Vector2(8f, 0f)).AddComponent<BoxCollider2D>();
        var near = s.Object("Near", new Vector2(4f, 0f)).AddComponent<CircleCollider2D>();
        Assert.Same(near, s.World.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Collider);
        // Starting at x = 6 puts the nearer circle behind the ray, which leaves only the far box
        // ahead of it.
        Assert.Same(far, s.World.Raycast(new Vector2(6f, 0f), Vector2.UnitX)!.Value.Collider);
    }

    [Fact]
    public void LayerMasksChooseWhatOverlapsAndRaysSee()
    {
        var s = new PhysicsScene();
        var three = s.Object("Three", Vector2.Zero, layer: 3).AddComponent<CircleCollider2D>();
        var five = s.Object("Five", new Vector2(0.5f, 0f), layer: 5).AddComponent<BoxCollider2D>();
        // The query circle touches both colliders, as the box spans x from 0 to 1, so the mask bit
        // alone decides which one comes back.
        Assert.Same(five, s.World.OverlapCircle(Vector2.Zero, 0.2f, 1 << 5));
        Assert.Same(three, s.World.OverlapCircle(Vector2.Zero, 0.2f, 1 << 3));
        Assert.Null(s.World.OverlapCircle(Vector2.Zero, 0.2f, 1 << 4));
        Assert.Equal(new Collider2D[] { three, five }, s.World.OverlapCircleAll(Vector2.Zero, 0.2f));
        Assert.Null(s.World.OverlapCircle(new Vector2(3f, 0f), 0.5f)); // near but not touching
        Assert.Same(five, s.World.Raycast(new Vector2(0f, 5f), -Vector2.UnitY, layerMask: 1 << 5)!.Value.Collider);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void AMirroredObjectMirrorsItsColliders(float scaleX, float expectedX)
    {
        var s = new PhysicsScene();
        var o = s.Object("Mirrored", Vector2.Zero);
        o.Transform.LocalScale = new Vector2(scaleX, 2f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(-1f, 0f);
        box.Size = new Vector2(1f, 1f);
        // Offset -1 with width 1 covers local x from -1.5 to -0.5; a scale of -1 flips that to 0.5
        // to 1.5. The y scale of 2 stretches the box to y from -1 to 1, so 0.9 is inside.
        Assert.Same(box, s.World.OverlapCircle(new Vector2(expectedX, 0.9f), 0.05f)); // the height follows the scale too
        Assert.Null(s.World.OverlapCircle(new Vector2(-expectedX, 0f), 0.05f));
        // A concave outline mirrors as a whole.
        var l = s.Object("L", new Vector2(0f, 10f));
        l.Transform.LocalScale = new Vector2(-1f, 1f);
        l.AddComponent<PolygonCollider2D>().Points = new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        // World (-1.5, 10.5) is local (1.5, 0.5), inside the foot of the L. Local (1.5, 1.5) is in
        // the notch, where a convex hull of the points would wrongly report a hit.
        Assert.NotNull(s.World.OverlapCircle(new Vector2(-1.5f, 10.5f), 0.05f));
        Assert.Null(s.World.OverlapCircle(new Vector2(-1.5f, 11.5f), 0.05f)); // the notch
        Assert.Null(s.World.OverlapCircle(new Vector2(1.5f, 10.5f), 0.05f));
    }

    [Fact]
    public void ACollidersScaleFollowsTheObjectAtRunTime()
    {
        var s = new PhysicsScene();
        var o = s.Object("Grow", Vector2.Zero);
        o.AddComponent<CircleCollider2D>().Radius = 0.5f;
        Assert.Null(s.World.OverlapCircle(new Vector2(1.5f, 0f), 0.05f));
        o.Transform.LocalScale = new Vector2(4f, 4f);
        // The step comes between the new scale and the query. The radius then is 0.5 * 4 = 2,
        // which covers x = 1.5.
        s.Steps(1);
        Assert.NotNull(s.World.OverlapCircle(new Vector2(1.5f, 0f), 0.05f));
    }

    [Fact]
    public void ASwitchedOffColliderIsNotThere()
    {
        var s = new PhysicsScene();
        var wall = s.Object("Wall", new Vector2(4f, 0f)).AddComponent<EdgeCollider2D>();
        // The edge has no thickness, so the ray meets it at the object's own x of 4, not half a
        // unit earlier as with a box.
        wall.Points = new Vector2[] { new(0, -1), new(0, 1) };
        Assert.Equal(4f, s.World.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Point.X, 1e-3f);
        // No step follows, so switching a collider off or on must show in the very next query.
        wall.Enabled = false;
        Assert.Null(s.World.Raycast(Vector2.Zero, Vector2.UnitX));
        wall.Enabled = true;
        Assert.NotNull(s.World.Raycast(Vector2.Zero, Vector2.UnitX));
    }
}
