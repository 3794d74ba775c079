/*
 * Checks that LinePath.Build drops repeated points, keeps two points straight and runs a spline
 * through three or more.
 */
using System.Numerics;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class LinePathTests
{
    [Fact]
    public void Repeated_points_are_drawn_once_and_two_points_stay_a_straight_line()
    {
        int samples = 16;
        // Once the repeats are gone two points remain, and they come back as they are, despite the
        // 16 samples and the spline flag.
        var line = LinePath.Build(new[] { Vector2.Zero, Vector2.Zero, new Vector2(5, 5), new Vector2(5, 5) }, cubicSpline: true, ref samples);
        Assert.Equal(new[] { Vector2.Zero, new Vector2(5, 5) }, line);
    }

    [Fact]
    public void The_spline_passes_through_its_points_and_raises_a_short_sample_count()
    {
        int samples = 2;
        var line = LinePath.Build(new[] { Vector2.Zero, new Vector2(10, 10), new Vector2(20, 0) }, cubicSpline: true, ref samples);

        // Three points need at least three samples, so the 2 is raised through the ref argument
        // and the caller sees the count really used.
        Assert.Equal(3, samples);
        Assert.Equal(3, line.Count);
        Assert.True(Vector2.Distance(new Vector2(10, 10), line[1]) < 1e-3f, $"middle at {line[1]}");
        Assert.Equal(new Vector2(20, 0), line[^1]);

        int many = 41;
        var straight = LinePath.Build(new[] { Vector2.Zero, new Vector2(7, 0), new Vector2(20, 0) }, true, ref many);
        Assert.All(straight, p => Assert.True(MathF.Abs(p.Y) < 1e-4f));
        // Uneven gaps of 7 and 13 must not make the curve overshoot and double back, so X may
        // never fall.
        Assert.Equal(straight.OrderBy(p => p.X), straight);
    }
}
