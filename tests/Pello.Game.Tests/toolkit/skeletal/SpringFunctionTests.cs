/*
 * Checks a damped spring, both as the static SpringFunction.Step and as a component that steps
 * itself. Step updates position and velocity by reference, so the caller keeps the state between
 * calls. Run collects 120 positions with the goal at 0, and the tests judge the shape of that
 * path.
 */
namespace Pello.Game.Tests.Toolkit.Skeletal;

public class SpringFunctionTests
{
    // Two seconds at 60 frames a second, starting 1 above the goal at rest.
    private static List<float> Run(float frequency, float damping)
    {
        float position = 1f, velocity = 0f;
        var path = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            SpringFunction.Step(ref position, ref velocity, 0f, frequency, damping, 1f / 60f);
            path.Add(position);
        }
        return path;
    }

    [Theory]
    [InlineData(1f)]    // critical
    [InlineData(1.5f)]  // over-damped
    public void Critical_and_over_damped_springs_approach_the_goal_without_overshooting(float damping)
    {
        var path = Run(10f, damping);
        // The goal is 0 and the start is above it, so a negative position means an overshoot.
        Assert.All(path, p => Assert.True(p >= 0f, $"overshot to {p}"));
        for (int i = 1; i < path.Count; i++) Assert.True(path[i] <= path[i - 1]);
        Assert.True(path[^1] < 0.02f);
    }

    [Fact]
    public void An_under_damped_spring_overshoots_and_swings_back()
    {
        var path = Run(10f, 0.2f);
        int crossings = 0;
        // Each change of sign is one pass through the goal.
        for (int i = 1; i < path.Count; i++) if (Math.Sign(path[i]) != Math.Sign(path[i - 1])) crossings++;
        Assert.True(path.Min() < -0.3f);
        Assert.True(crossings >= 3);
        Assert.True(Math.Abs(path[^1]) < 0.1f);
    }

    /// <summary>
    /// A tiny frequency such as 0.00005 counts as none, and so does a negative one. The velocity of
    /// 2 is kept but does not carry the position along; plain motion would have added 2 × 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.00005f, 0.2f)]
    [InlineData(-3f, 1f)]
    public void Without_frequency_nothing_moves(float frequency, float damping)
    {
        float position = 1f, velocity = 2f;
        SpringFunction.Step(ref position, ref velocity, 0f, frequency, damping, 0.5f);
        Assert.Equal((1f, 2f), (position, velocity));
    }

    [Fact]
    public void Negative_damping_counts_as_none_and_the_component_steps_on_game_time()
    {
        float p1 = 1f, v1 = 0f, p2 = 1f, v2 = 0f;
        SpringFunction.Step(ref p1, ref v1, 0f, 5f, -1f, 0.1f);
        SpringFunction.Step(ref p2, ref v2, 0f, 5f, 0f, 0.1f);
        Assert.Equal(p2, p1);

        using var host = new ToolkitHost();
        var spring = host.Add<SpringFunction>("Spring", s => { s.position = 1f; s.frequency = 10f; s.damping = 1f; });
        host.Engine.Time.TimeScale = 0f;
        // At a time scale of 0 ten frames bring no game time, so the position stays exactly 1.
        host.Host.Step(10);
        Assert.Equal(1f, spring.position);
        host.Engine.Time.TimeScale = 1f;
        host.Host.Step(10);
        Assert.True(spring.position < 1f);
    }
}
