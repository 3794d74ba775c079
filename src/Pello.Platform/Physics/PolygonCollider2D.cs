using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pello.Platform.Physics;

/// <summary>A closed outline of local points (offset added); a concave one is split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f) };

    /// <summary>The outline, in either winding. A list with a non-finite point is refused.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            foreach (var p in value) if (!PhysicsGuard.Finite(p, "polygon point", Name)) return;
            _points = value.ToArray();
            MarkDirty();
        }
    }

    internal override IEnumerable<Shape> BuildShapes(Matrix3x2 toBody)
    {
        var o = Offset;
        return ShapeMath.Polygon(_points.Select(p => p + o).ToArray(), toBody, Density);
    }
}
