/*
 * Checks the mesh that a line renderer submits for its points: segment order, width and colour
 * along the line, sorting, and when nothing is drawn. Scene builds a host with a camera and one
 * line on an object called Preview, and Drawn fetches that object's command from the last frame. A
 * test must step the host after changing the line and before calling Drawn, which expects the
 * command to exist.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tests.Core;

namespace Pello.Platform.Tests.Rendering;

public class LineRendererTests
{
    /// <summary>A 1920 × 1080 screen with a camera of size 5 at the origin: 108 pixels per unit.</summary>
    private static (Hosting.HeadlessHost Host, LineRenderer Line) Scene(int points)
    {
        var host = TestHost.Create();
        host.MainScene().CreateObject("Camera").AddComponent<Camera>();
        var line = host.MainScene().CreateObject("Preview").AddComponent<LineRenderer>();
        var pts = new Vector2[points];
        // Spreads x evenly from -4 to 4 along a shallow sine. Dividing by points - 1 puts the last
        // point exactly at 4 and means at least two points are needed; a single one would give 0 /
        // 0, a NaN.
        for (int i = 0; i < points; i++) pts[i] = new Vector2(-4f + 8f * i / (points - 1), MathF.Sin(i * 0.05f));
        line.SetPositions(pts);
        return (host, line);
    }

    private static DrawCommand Drawn(Hosting.HeadlessHost host) => host.Renderer.FindBySource("Preview")!.Value;

    [Fact]
    public void FourHundredPointsAreDrawnInOrderAsOneStrip()
    {
        var (host, line) = Scene(400);
        host.Step();
        var c = Drawn(host);
        Assert.Equal(DrawKind.Mesh, c.Kind);
        var v = c.Vertices.Span;
        // 400 points make 399 segments of two triangles each, so 399 * 6 = 2394 vertices.
        Assert.Equal(399 * 6, v.Length);
        for (int s = 0; s < 399; s++)
        {
            var centre = Vector2.Zero;
            // The mean of a segment's six vertices must fall near the midpoint of points s and s +
            // 1. This ties block s of the mesh to segment s, so a skipped or reordered segment
            // fails here.
            for (int k = 0; k < 6; k++) centre += v[s * 6 + k].Position / 6f;
            var mid = (line.GetPosition(s) + line.GetPosition(s + 1)) / 2f;
            Assert.True(Vector2.Distance(mid, centre) < 0.02f, $"segment {s} is at {centre}, not {mid}");
        }
        // World to screen: the origin is the screen centre, one unit is 108 pixels, y down.
        Assert.Equal(new Vector2(960 + 108, 540 - 108), Vector2.Transform(new Vector2(1, 1), c.Transform), new NearVector());
    }

    [Fact]
    public void WidthAndColourRunFromStartToEnd()
    {
        var (host, line) = Scene(5);
        line.SetPositions(new Vector2[] { new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(4, 0) });
        line.StartWidth = 0.4f;
        line.EndWidth = 0f;
        line.WidthMultiplier = 0.5f;
        line.StartColor = new Color(1, 0, 0, 1);
        line.EndColor = new Color(1, 0, 0, 0);
        host.Step();
        var v = Drawn(host).Vertices.Span;
        Assert.Equal(0.2f, Vector2.Distance(v[0].Position, v[1].Position), 1e-4f); // the first two corners span the start width
        // Each segment takes six vertices, so vertex 12 starts the third segment, at point 2 of 0
        // to 4. The width there is (0.4 + 0) / 2 * 0.5 = 0.1, and the alpha checked below is
        // likewise half of 1.
        Assert.Equal(0.1f, Vector2.Distance(v[12].Position, v[13].Position), 1e-4f); // halfway: half the width
        Assert.Equal(1f, v[0].Color.A);
        Assert.Equal(0.5f, v[12].Color.A, 1e-4f);
        Assert.Equal(0f, v[^1].Color.A);
        // A width changed later is drawn the next frame.
        line.StartWidth = 0.8f;
        host.Step();
        Assert.Equal(0.4f, Vector2.Distance(Drawn(host).Vertices.Span[0].Position, Drawn(host).Vertices.Span[1].Position), 1e-4f);
    }

    [Fact]
    public void SwitchedOffOrShortLinesDrawNothing_SortingPlacesTheLineAgainstSprites()
    {
        var (host, line) = Scene(10);
        var sprite = host.MainScene().CreateObject("Sprite").AddComponent<SpriteRenderer>();
        line.SortingOrder = -1;
        host.Step();
        var list = host.Renderer.LastFrame.Commands.Select(c => c.Source).ToList();
        // The command list is in draw order, so a smaller index means drawn earlier and therefore
        // underneath.
        Assert.True(list.IndexOf("Preview") < list.IndexOf("Sprite"));
        line.SortingOrder = 1;
        host.Step();
        list = host.Renderer.LastFrame.Commands.Select(c => c.Source).ToList();
        Assert.True(list.IndexOf("Preview") > list.IndexOf("Sprite"));
        line.Enabled = false;
        host.Step();
        Assert.Null(host.Renderer.FindBySource("Preview"));
        line.Enabled = true;
        // One point makes no segment, so there must be no command at all rather than an empty
        // mesh.
        line.PositionCount = 1;
        host.Step();
        Assert.Null(host.Renderer.FindBySource("Preview"));
        Assert.NotNull(sprite);
    }

    private sealed class NearVector : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Pixel positions go through float matrices, so a hundredth of a pixel counts as equal.
        /// </summary>
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-2f;

        /// <summary>
        /// Two vectors that count as equal may differ in their bits, so a constant is the simple
        /// way to give equal values equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
