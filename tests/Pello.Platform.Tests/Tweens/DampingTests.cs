/*
 * Checks that Damping.SmoothDamp nears its goal steadily, rising or falling, and stands still when
 * no time passes.
 */
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class DampingTests
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -30f)]
    public void A_smooth_damp_arrives_in_a_few_smooth_times_without_passing_the_goal(float from, float to)
    {
        float x = from, v = 0f, step = 1f / 50f;
        var seen = new List<float>();
        for (int i = 0; i < 100; i++)
        {
            // The speed in v must be carried from step to step, hence the ref.
            x = Damping.SmoothDamp(x, to, ref v, 0.3f, step);
            seen.Add(x);
        }
        // Multiplying by the sign lets the same checks serve both directions.
        float sign = MathF.Sign(to - from);
        Assert.All(seen, p => Assert.True((to - p) * sign >= -1e-4f, $"passed the goal at {p}"));
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True((p.Second - p.First) * sign >= -1e-4f));
        // About half way after one smooth time, all but there after six.
        Assert.InRange((seen[14] - from) / (to - from), 0.15f, 0.6f);
        // Index 89 follows 90 steps of 0.02 s, which is 1.8 s or six times 0.3.
        Assert.Equal(to, seen[89], 1);
    }

    [Fact]
    public void No_time_leaves_the_value_and_its_speed_alone()
    {
        float v = 2f;
        Assert.Equal(3f, Damping.SmoothDamp(3f, 10f, ref v, 0.3f, 0f));
        Assert.Equal(2f, v);
    }
}
