/*
 * Turns a list of points into triangles for a thick polyline. SetPoints stores the path and marks
 * the mesh dirty; OnPopulateMesh then adds one quad per segment and a disc at each point, which
 * fills the gaps where segments meet at an angle.
 */
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>The wheel's line: a thick stroke through the given points, with round joints, in the graphic's colour.</summary>
/// <remarks>Main thread; points in the wheel's local space (the line's rect is centred on the wheel).</remarks>
public sealed class WheelLine : MeshGraphic
{
    private const int JointSegments = 12;
    private List<Vector2> points = new();

    public float Thickness { get; set; } = 26f;

    public void SetPoints(List<Vector2> path)
    {
        // The list is kept by reference, not copied, so later edits by the caller reach the next
        // mesh build.
        points = path;
        SetMeshDirty();
    }

    protected override void OnPopulateMesh(Rect rect, List<MeshVertex> vertices)
    {
        var white = Color.White;
        float h = Thickness / 2f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Vector2 a = points[i], b = points[i + 1];
            Vector2 d = b - a;
            // Points closer than 0.1 give no usable direction, and normalizing a zero vector
            // yields NaN; their discs still cover the spot.
            if (d.LengthSquared() < 0.01f) continue;
            // The segment's perpendicular at half thickness: from (0,0) to (10,0) with thickness
            // 26, n is (0,13).
            Vector2 n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * h;
            Quad(vertices, a + n, b + n, b - n, a - n, white);
        }
        // A single point still draws a dot: 12 triangles of 30 degrees each.
        foreach (Vector2 p in points)
            for (int s = 0; s < JointSegments; s++)
            {
                float a0 = MathF.Tau * s / JointSegments, a1 = MathF.Tau * (s + 1) / JointSegments;
                vertices.Add(new MeshVertex(p, white, Vector2.Zero));
                vertices.Add(new MeshVertex(p + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * h, white, Vector2.Zero));
                vertices.Add(new MeshVertex(p + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * h, white, Vector2.Zero));
            }
    }

    /// <summary>
    /// Corners must run around the outline, because the two triangles share the diagonal from a to
    /// c.
    /// </summary>
    private static void Quad(List<MeshVertex> v, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        v.Add(new MeshVertex(a, color, Vector2.Zero));
        v.Add(new MeshVertex(b, color, Vector2.Zero));
        v.Add(new MeshVertex(c, color, Vector2.Zero));
        v.Add(new MeshVertex(a, color, Vector2.Zero));
        v.Add(new MeshVertex(c, color, Vector2.Zero));
        v.Add(new MeshVertex(d, color, Vector2.Zero));
    }
}
