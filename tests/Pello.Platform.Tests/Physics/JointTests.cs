/*
 * Tests spring and hinge joints by letting them settle over many steps and comparing the resting
 * place with one worked out from anchors, distances and limits. Each joint is then changed or
 * switched off, or its motion tracked on the way, to show that it really held the body.
 */
using System.Numerics;
using Pello.Platform.Physics;

namespace Pello.Platform.Tests.Physics;

public class JointTests
{
    [Fact]
    public void ASpringHoldsItsBodyNearTheAnchor_FollowsAMovedAnchor_AndLetsGoWhenOff()
    {
        var s = new PhysicsScene();
        var rb = s.Box("Frog", new Vector2(0f, 4f), new Vector2(0.5f, 0.5f));
        var spring = rb.SceneObject.AddComponent<SpringJoint2D>();
        // Turned off so that the distance set next is the one that counts.
        spring.AutoConfigureDistance = false;
        spring.Distance = 1f;
        spring.Frequency = 5f;
        spring.DampingRatio = 1f;
        spring.ConnectedAnchor = new Vector2(0f, 5f);
        rb.LinearDamping = 3f; // settles instead of swinging like a pendulum
        s.Steps(120);
        // The anchor at 5 minus the distance of 1 gives a resting height of 4.
        Assert.Equal(4f, rb.Transform.Position.Y, 0.1f); // a stiff spring sags a little under gravity
        Assert.Equal(0f, rb.Transform.Position.X, 0.01f);
        for (int i = 0; i < 120; i++)
        {
            spring.ConnectedAnchor = new Vector2(i / 40f, 5f); // moved every frame, to x = 3
            s.Steps(1);
        }
        s.Steps(120);
        // The last pass of the loop has i = 119, so the anchor stops at 119 / 40 = 2.975, and the
        // body should hang right below it.
        Assert.Equal(2.975f, rb.Transform.Position.X, 0.1f);
        rb.LinearDamping = 0f;
        spring.Enabled = false;
        s.Steps(30);
        // With the damping removed too, half a second of free fall from about 4 ends near 2.8.
        Assert.True(rb.Transform.Position.Y < 3f);
    }

    [Fact]
    public void ASpringBetweenTwoBodiesPullsThemToItsDistance()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", new Vector2(0f, 0f));
        var b = s.Box("B", new Vector2(4f, 0f));
        // With gravity off, only the spring moves the two boxes, from 4 units apart to 2.
        a.GravityScale = b.GravityScale = 0f;
        var spring = a.SceneObject.AddComponent<SpringJoint2D>();
        spring.ConnectedBody = b;
        spring.AutoConfigureDistance = false;
        spring.Distance = 2f;
        spring.Frequency = 3f;
        spring.DampingRatio = 1f;
        s.Steps(180);
        Assert.Equal(2f, Vector2.Distance(a.Position, b.Position), 0.05f);
    }

    /// <summary>
    /// The bar falls to the lower limit. The second case passes the limits in reverse order and
    /// must still rest at -10.
    /// </summary>
    [Theory]
    [InlineData(-10f, 10f, -10f)]
    [InlineData(10f, -10f, -10f)]
    [InlineData(-45f, 0f, -45f)]
    public void AHingeStaysWithinItsLimits(float min, float max, float restsAt)
    {
        var s = new PhysicsScene();
        // The bar is 2 long and centred at x = 1, so its left end lies on the world origin, where
        // the hinge holds it. Its weight then turns it clockwise, towards negative angles.
        var bar = s.Box("Branch", new Vector2(1f, 0f), new Vector2(2f, 0.2f));
        var hinge = bar.SceneObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-1f, 0f); // the left end, pinned to the world
        hinge.ConnectedAnchor = Vector2.Zero;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(min, max);
        float lowest = 0f;
        for (int i = 0; i < 120; i++)
        {
            s.Steps(1);
            // Keeps the furthest swing, so an overshoot past the limit is caught even if the bar
            // comes back before the end.
            lowest = MathF.Min(lowest, hinge.JointAngle);
        }
        Assert.True(lowest > restsAt - 1.5f, $"swung to {lowest}");
        Assert.Equal(restsAt, hinge.JointAngle, 1.5f);
        // The pinned end must still be at the origin, whatever the angle.
        Assert.Equal(0f, bar.Transform.TransformPoint(new Vector2(-1f, 0f)).Length(), 0.02f);
        hinge.UseLimits = false;
        s.Steps(120);
        Assert.True(hinge.JointAngle < -60f, $"free, it hangs down: {hinge.JointAngle}");
    }
}
