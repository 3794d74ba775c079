using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Platform.Physics;

/// <summary>Builds library shapes from points in a collider's local space.</summary>
internal static class ShapeMath
{
    /// <summary>Shapes below this size are left out: the library cannot solve a degenerate polygon.</summary>
    private const float MinimumArea = 1e-6f;

    /// <summary>A convex polygon (mirroring reverses the winding, which is put right here), or nothing when degenerate.</summary>
    public static IEnumerable<Shape> Polygon(IReadOnlyList<System.Numerics.Vector2> local, Matrix3x2 toBody, float density)
    {
        var v = new Vertices(local.Count);
        foreach (var p in local) v.Add(System.Numerics.Vector2.Transform(p, toBody).ToAether());
        if (v.Count < 3 || v.GetArea() < MinimumArea) yield break;
        v.ForceCounterClockWise();
        if (v.IsConvex() && v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            yield return new PolygonShape(v, density);
            yield break;
        }
        foreach (var part in nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(v,
                     nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Bayazit))
        {
            if (part.Count >= 3 && part.GetArea() >= MinimumArea) yield return new PolygonShape(part, density);
        }
    }

    /// <summary>How much the matrix stretches lengths at most (for circle radii).</summary>
    public static float MaxScale(Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static AVector2 Apply(System.Numerics.Vector2 p, Matrix3x2 m) => System.Numerics.Vector2.Transform(p, m).ToAether();
}
