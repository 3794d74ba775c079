/*
 * Checks the trail that follows a moving object: how points are added, aged and dropped, and how
 * they reach the line that draws them. Scene makes a trail with a short lifetime and a minimum
 * spacing, and Sweep moves the object and steps the host one frame at a time, since points are
 * only updated during a step. Point 0 of the line is the head, at the object, and the last point
 * is the oldest.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tests.Core;

namespace Pello.Platform.Tests.Rendering;

public class TrailRendererTests
{
    private static (Hosting.HeadlessHost Host, TrailRenderer Trail) Scene()
    {
        var host = TestHost.Create();
        host.MainScene().CreateObject("Camera").AddComponent<Camera>();
        var trail = host.MainScene().CreateObject("Blade").AddComponent<TrailRenderer>();
        // A quarter second is 15 frames at 1/60 s. In Sweep the object moves about 0.017 units a
        // frame, so it takes about three frames to cover the minimum spacing of 0.05.
        trail.Lifetime = 0.25f;
        trail.MinVertexDistance = 0.05f;
        trail.Line.StartWidth = 0.3f;
        trail.Line.EndWidth = 0f;
        return (host, trail);
    }

    /// <summary>Moves the object one unit per second to the right for the given frames (1/60 s each).</summary>
    private static void Sweep(Hosting.HeadlessHost host, TrailRenderer trail, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(1f / 60f, 0, 0);
            host.Step();
        }
    }

    [Fact]
    public void TheTrailKeepsOnlyItsLifetimeAndDrawsFromTheHeadBack()
    {
        var (host, trail) = Scene();
        // Two seconds of movement, eight lifetimes, so the trail has long been dropping old points
        // as fast as it adds new ones.
        Sweep(host, trail, 120);
        // A quarter second at one unit per second is a quarter unit of trail, a point every 0.05 units or so.
        Assert.InRange(trail.PointCount, 5, 7);
        float head = trail.Line.GetPosition(0).X, tail = trail.Line.GetPosition(trail.PointCount - 1).X;
        Assert.Equal(trail.Transform.Position.X, head, 3);
        Assert.InRange(head - tail, 0.2f, 0.27f);

        var drawn = host.Renderer.FindBySource("Blade")!.Value;
        Assert.Equal(DrawKind.Mesh, drawn.Kind);
        // The trail is drawn with the line's mesh layout, six vertices for each gap between two
        // points.
        Assert.Equal((trail.PointCount - 1) * 6, drawn.Vertices.Length);
    }

    [Fact]
    public void AStillObjectOrJitterAddsNoPoints()
    {
        var (host, trail) = Scene();
        Sweep(host, trail, 10);
        int before = trail.PointCount;
        for (int i = 0; i < 5; i++)
        {
            // The object swings by 0.01, well below the spacing of 0.05, so no step may leave a
            // new point behind.
            trail.Transform.Position += new Vector3(i % 2 == 0 ? 0.01f : -0.01f, 0, 0);
            host.Step();
        }
        // Fewer points are allowed as well, because old ones can expire during these five frames.
        Assert.True(trail.PointCount <= before, $"{trail.PointCount} points after jitter, {before} before");
        // The head still follows the object, so the trail never lags behind the finger.
        Assert.Equal(trail.Transform.Position.X, trail.Line.GetPosition(0).X, 4);
    }

    [Fact]
    public void StoppingLetsTheTrailFadeAndClearEmptiesItAtOnce()
    {
        var (host, trail) = Scene();
        Sweep(host, trail, 30);
        trail.Emitting = false;
        // 20 frames are a third of a second, longer than the lifetime, so the points all expire.
        // The object keeps moving to show that no new ones are added while emitting is off.
        Sweep(host, trail, 20);
        Assert.Equal(0, trail.PointCount);
        Assert.Null(host.Renderer.FindBySource("Blade"));

        trail.Emitting = true;
        Sweep(host, trail, 30);
        trail.Clear();
        // No step lies between Clear and this check, so both the trail and its line must be
        // emptied by the call itself.
        Assert.Equal((0, 0), (trail.PointCount, trail.Line.PositionCount));
    }

    [Fact]
    public void ANonFinitePositionIsSkipped()
    {
        var (host, trail) = Scene();
        Sweep(host, trail, 5);
        int before = trail.PointCount;
        // A NaN stored as a point would spoil the distance checks and the mesh, so the step must
        // neither add it nor drop what is there.
        trail.Transform.Position = new Vector3(float.NaN, 0, 0);
        host.Step();
        Assert.Equal(before, trail.PointCount);
    }
}
