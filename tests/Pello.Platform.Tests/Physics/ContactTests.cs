/*
 * Checks which contact and trigger callbacks arrive, in which step, with which data, and what
 * happens when a callback changes the world or throws. The tests place boxes just above or across
 * each other, attach recording components to both sides and advance a known number of steps.
 * Positions are chosen so that the first touch falls inside the steps run. Two small components
 * defined here ask for changes, or watch for them, from within a callback.
 */
using System.Numerics;
using Pello.Platform.Physics;

namespace Pello.Platform.Tests.Physics;

/// <summary>
/// Shares a collection with the other tests that capture the log, so they do not run at the same
/// time.
/// </summary>
[Collection(Pello.Platform.Tests.Core.LogCapture.Collection)]
public class ContactTests
{
    [Fact]
    public void ALandingIsEnterThenStayEveryStep_ThenExitWhenLifted()
    {
        var s = new PhysicsScene();
        var ground = s.Ground().SceneObject.AddComponent<ContactLog>();
        // The unit box starts with its underside 0.1 above the ground and lands after roughly nine
        // steps, so the 15 steps below include the landing and some stays.
        var box = s.Box("Box", new Vector2(0f, 0.6f));
        var log = box.SceneObject.AddComponent<ContactLog>();
        s.Steps(15);
        Assert.Equal(1, log.Count("enter Ground"));
        int stays = log.Count("stay Ground");
        s.Steps(20);
        // Exactly one stay per step while the box rests, so 20 more steps add 20 lines.
        Assert.Equal(stays + 20, log.Count("stay Ground"));
        Assert.Equal(1, ground.Count("enter Box"));
        // Placing the box at a new height counts as leaving: both sides must get one exit,
        // although nothing pushed them apart.
        box.Transform.Position2D = new Vector2(0f, 5f);
        s.Steps(2);
        Assert.Equal(1, log.Count("exit Ground"));
        Assert.Equal(1, ground.Count("exit Box"));
    }

    [Fact]
    public void LandingFromAbove_TheNormalPointsFromTheOtherIntoTheReceiver()
    {
        var s = new PhysicsScene();
        var ground = s.Ground().SceneObject.AddComponent<ContactLog>();
        // The underside starts 2.5 above the ground, a fall of about 0.7 s, so the landing comes
        // within the 60 steps.
        var box = s.Box("Box", new Vector2(0f, 3f));
        var boxLog = box.SceneObject.AddComponent<ContactLog>();
        s.Steps(60);
        var atGround = Assert.Single(ground.Collisions);
        Assert.Same(box.GetComponent<BoxCollider2D>(), atGround.Collider);
        Assert.Same(box, atGround.Rigidbody);
        Assert.NotEmpty(atGround.Contacts);
        // The ground is the receiver here, so the normal points from the box down into the ground.
        // For the box, further down, the same contact has its normal pointing up.
        Assert.All(atGround.Contacts, p => Assert.True(p.Normal.Y < -0.5f, $"normal {p.Normal}"));
        // The velocity is that of the other body as seen from the receiver: negative for the
        // ground as the box falls, positive for the box.
        Assert.True(atGround.RelativeVelocity.Y < -1f, $"the box came down: {atGround.RelativeVelocity}");
        Assert.All(atGround.Contacts, p => Assert.Equal(0f, p.Point.Y, 0.05f));
        var atBox = Assert.Single(boxLog.Collisions);
        Assert.True(atBox.GetContact(0).Normal.Y > 0.5f);
        Assert.True(atBox.RelativeVelocity.Y > 1f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Static)]
    [InlineData(RigidbodyType2D.Dynamic, RigidbodyType2D.Kinematic)]
    public void TriggersReportEnterStayAndExit_AlsoBetweenBodiesThatAreNotDynamic(RigidbodyType2D tileType, RigidbodyType2D lineType)
    {
        var s = new PhysicsScene();
        // The line covers heights from -4.1 to -3.9. The tile at 0 reaches down to -0.5 and is
        // clear of it; at -3.6 it reaches -4.1 and overlaps.
        var line = s.Box("Line", new Vector2(0f, -4f), new Vector2(20f, 0.2f), lineType, trigger: true);
        var tile = s.Box("Tile", new Vector2(0f, 0f), type: tileType, trigger: true);
        // Matters for the dynamic case, where the tile would otherwise fall and not stay where it
        // is placed.
        tile.GravityScale = 0f;
        var tileLog = tile.SceneObject.AddComponent<ContactLog>();
        var lineLog = line.SceneObject.AddComponent<ContactLog>();
        s.Steps(2);
        Assert.Empty(tileLog.Lines);
        tile.Transform.Position2D = new Vector2(0f, -3.6f); // moved by placement, as the field moves its tiles
        s.Steps(3);
        // Three steps give one enter and then a stay for each of the two that follow.
        Assert.Equal(new[] { "trigger enter Line", "trigger stay Line", "trigger stay Line" }, tileLog.Lines);
        Assert.Equal("trigger enter Tile", lineLog.Lines[0]);
        tile.Transform.Position2D = new Vector2(0f, 0f);
        s.Steps(1);
        Assert.Equal("trigger exit Line", tileLog.Lines[^1]);
    }

    [Fact]
    public void IgnoredPairsPassThroughEachOther_AndCanCollideAgain()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        var box = s.Box("Box", new Vector2(0f, 1f));
        var log = box.SceneObject.AddComponent<ContactLog>();
        s.World.IgnoreCollision(ground, box.GetComponent<BoxCollider2D>()!);
        // Asked with the two colliders swapped, since ignoring applies to the pair and not to a
        // direction.
        Assert.True(s.World.GetIgnoreCollision(box.GetComponent<BoxCollider2D>()!, ground));
        s.Steps(60);
        // One second of free fall from a height of 1 ends near -3.9, so the box has gone right
        // through the ground.
        Assert.True(box.Transform.Position.Y < -1f);
        Assert.Empty(log.Lines);
        box.Transform.Position2D = new Vector2(0f, 1f);
        // Moving the box does not stop it; without this it would start again with the speed gained
        // in the first fall.
        box.Velocity = Vector2.Zero;
        s.World.IgnoreCollision(ground, box.GetComponent<BoxCollider2D>()!, false);
        s.Steps(60);
        // Half the height of a unit box resting on a surface at 0.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// Asks for changes from inside a collision callback and notes the type the body still has
    /// right afterwards. Both targets must be set before the first contact, as the callback uses
    /// them without a null check.
    /// </summary>
    private sealed class Switcher : Pello.Platform.Core.Component
    {
        public readonly List<string> Seen = new();
        public Rigidbody2D? Target;
        public Collider2D? Toggle;

        protected override void OnCollisionEnter2D(Collision2D c)
        {
            Target!.BodyType = RigidbodyType2D.Static;
            Toggle!.Enabled = false;
            Toggle.Enabled = true; // asked in this order, so it ends switched on
            Seen.Add($"{Target.Name} {Target.Body!.BodyType}");
        }
    }

    /// <summary>
    /// Only looks: it notes the type of the same body from the other side of the contact, to show
    /// whether a request made by another receiver is already visible.
    /// </summary>
    private sealed class Witness : Pello.Platform.Core.Component
    {
        public readonly List<string> Seen = new();
        public Rigidbody2D? Target;

        protected override void OnCollisionEnter2D(Collision2D c) => Seen.Add($"{Target!.Name} {Target.Body!.BodyType}");
    }

    [Fact]
    public void ChangesAskedInACallbackApplyAfterTheStepsCallbacks_InTheOrderAsked()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        var box = s.Box("Box", new Vector2(0f, 0.55f));
        var toggle = s.Object("Toggle", new Vector2(10f, 5f)).AddComponent<CircleCollider2D>();
        var switcher = box.SceneObject.AddComponent<Switcher>();
        switcher.Target = box;
        switcher.Toggle = toggle;
        var witness = ground.SceneObject.AddComponent<Witness>();
        witness.Target = box;
        s.Steps(10);
        // Both receivers of the pass see the body as it was during the step.
        Assert.Equal(new[] { "Box Dynamic" }, switcher.Seen);
        Assert.Equal(new[] { "Box Dynamic" }, witness.Seen);
        // Once the steps are over, the change asked for in the callback has taken effect.
        Assert.Equal(nkast.Aether.Physics2D.Dynamics.BodyType.Static, box.Body!.BodyType);
        // The circle was switched off and on again; finding it shows that the later request won.
        Assert.Same(toggle, s.World.OverlapCircle(new Vector2(10f, 5f), 0.1f));
    }

    [Fact]
    public void ExceptionsInCallbacksAreLoggedAndTheOthersStillHear()
    {
        using var log = new Pello.Platform.Tests.Core.LogCapture();
        var s = new PhysicsScene();
        var ground = s.Ground().SceneObject.AddComponent<ContactLog>();
        ground.OnEnter = _ => throw new InvalidOperationException("BoomInCallback");
        var box = s.Box("Box", new Vector2(0f, 0.55f)).SceneObject.AddComponent<ContactLog>();
        s.Steps(5);
        // The exception was thrown on the ground's side, yet the box still gets its own enter.
        Assert.Equal(1, box.Count("enter Ground"));
        Assert.True(log.Has("BoomInCallback"));
    }

    [Fact]
    public void ASharedMaterialBouncesEveryColliderThatUsesIt()
    {
        var s = new PhysicsScene();
        var bouncy = new PhysicsMaterial2D { Friction = 0f, Bounciness = 0f };
        var ground = s.Ground();
        ground.SharedMaterial = bouncy;
        var ball = s.Object("Ball", new Vector2(0f, 2f));
        var rb = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().SharedMaterial = bouncy;
        // Both colliders already hold the material, so the bounce shows only if they follow the
        // shared object's current value.
        bouncy.Bounciness = 1f; // changed after it was given out
        float lowest = float.MaxValue, highestAfter = float.MinValue;
        for (int i = 0; i < 90; i++)
        {
            s.Steps(1);
            float y = rb.Transform.Position.Y;
            // While the ball falls, each step sets a new lowest height. Only after it has come
            // below 0.6 and turned does the second branch record how high it gets, so the starting
            // height of 2 cannot pass for a bounce.
            if (y < lowest) lowest = y;
            else if (lowest < 0.6f) highestAfter = MathF.Max(highestAfter, y);
        }
        Assert.True(highestAfter > 1.5f, $"bounced back to {highestAfter}");
    }
}
