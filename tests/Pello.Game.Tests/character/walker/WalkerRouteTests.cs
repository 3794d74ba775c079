/*
 * Exercises WalkerRoute at two levels. The early tests call its functions directly for the choice
 * of the next waypoint, the point on a leg and the draw order, running many seeds so that a result
 * cannot hang on one lucky draw. The last test lets a walker cross a leg in a WalkerRig, stepping
 * the headless host frame by frame, and so shows those pieces working together.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character.Walker;

public sealed class WalkerRouteTests
{
    [Fact]
    public void On_a_row_the_walker_never_turns_back_and_stays_at_the_dead_end()
    {
        using var rig = new WalkerRig(new Vector2(0, 0), new Vector2(3, 0), new Vector2(6, 0));
        var (a, b, c) = (rig.Waypoints[0], rig.Waypoints[1], rig.Waypoints[2]);
        Waypoint.Link(a, b);
        Waypoint.Link(b, c);
        for (int seed = 0; seed < 50; seed++)
        {
            var random = new GameRandom(seed);
            Assert.Same(c, WalkerRoute.NextLeg(b, a, random));
            // The one neighbour of c is b, where the walker just came from, so there is nowhere to
            // go and the result is null.
            Assert.Null(WalkerRoute.NextLeg(c, b, random));
        }
        // Without a previous waypoint both ways are open, and each is taken.
        var picked = Enumerable.Range(0, 50).Select(s => WalkerRoute.NextLeg(b, null, new GameRandom(s))).ToHashSet();
        Assert.Equal(new HashSet<Waypoint?> { a, c }, picked);
    }

    [Fact]
    public void One_way_links_and_destroyed_waypoints_are_respected()
    {
        using var rig = new WalkerRig(Vector2.Zero, Vector2.One, new Vector2(2, 2));
        var (a, b, c) = (rig.Waypoints[0], rig.Waypoints[1], rig.Waypoints[2]);
        // Neighbours are added on one side here, whereas Waypoint.Link opens both ways, so b has
        // no way back to a.
        a.neighbours.Add(b);
        a.neighbours.Add(c);
        Assert.Null(WalkerRoute.NextLeg(b, a, new GameRandom(1)));
        c.SceneObject.Destroy();
        rig.Host.Step();
        for (int seed = 0; seed < 20; seed++) Assert.Same(b, WalkerRoute.NextLeg(a, null, new GameRandom(seed)));
        // With c destroyed and b just left, a has no candidate remaining.
        Assert.Null(WalkerRoute.NextLeg(a, b, new GameRandom(1)));
    }

    /// <summary>
    /// The expected points fit a quadratic curve: at t = 0.5 the weights are 0.25, 0.5 and 0.25, so
    /// x = 0.5 * 2 + 0.25 * 4 = 2 and y = 0.5 * 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(1f, 4f, 0f)]
    public void A_control_point_bends_the_leg(float t, float x, float y)
    {
        Vector2 p = WalkerRoute.PointOnLeg(Vector2.Zero, new Vector2(2, 2), new Vector2(4, 0), t);
        Assert.Equal(new Vector2(x, y), p);
        // Straight legs clamp t.
        Assert.Equal(new Vector2(4, 0), WalkerRoute.PointOnLeg(Vector2.Zero, null, new Vector2(4, 0), 1.5f));
    }

    /// <summary>
    /// The rows agree with the absolute value of the floor of y: -3.4 floors to -4 and gives 4, 2.7
    /// floors to 2.
    /// </summary>
    [Theory]
    [InlineData(-3.4f, 4)]
    [InlineData(2.7f, 2)]
    [InlineData(0f, 0)]
    public void Draw_order_follows_the_height(float y, int order) => Assert.Equal(order, WalkerRoute.SortingOrder(y));

    [Fact]
    public void A_straight_leg_of_three_takes_about_four_seconds_facing_the_way_of_travel()
    {
        using var rig = new WalkerRig(new Vector2(0, -3.4f), new Vector2(3, -3.4f));
        Waypoint.Link(rig.Waypoints[0], rig.Waypoints[1]);
        rig.Walker.SceneObject.SetActive(true);
        rig.Host.Step(2);
        Assert.InRange(rig.Position.X, 0f, 0.02f);
        Assert.Equal(-3.4f, rig.Position.Y);
        Assert.Equal("walk", rig.Animation);
        // A height of -3.4 gives order 4, and the shadow lies one below it at 3.
        Assert.Equal(4, rig.Pello._Shadow!.SortingOrder + 1);

        rig.Host.StepSeconds(1f);
        Assert.True(rig.FacesRight);
        Assert.InRange(rig.Position.X, 0.7f, 0.8f);

        // Starts at 1 because that second has already been stepped; the limit of 6 ends the loop
        // if the walker never arrives, and the range check then fails.
        float arrived = 1f;
        while (rig.Walker.currentWaypoint == rig.Waypoints[0] && arrived < 6f)
        {
            rig.Host.Step();
            arrived += Pello.Platform.Hosting.HeadlessHost.FrameSeconds;
        }
        // Some 2.9 units at roughly 0.75 a second come to about 3.9 seconds.
        Assert.InRange(arrived, 3.8f, 4.0f);
        Assert.InRange(rig.Position.X, 2.88f, 2.92f); // 0.1 short, within a frame's step
        Assert.Contains(rig.Animation, new[] { "breathe", "little dance" });
    }
}
