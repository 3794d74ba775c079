using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pello.Platform.Physics;

/// <summary>An open line through local points (offset added): a floor, a wall or a slope without inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>At least two points; a shorter list or one with a non-finite point is refused.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            if (value.Count < 2) { Logging.Log.Error($"[Physics] An edge needs two points; '{Name}' keeps its own."); return; }
            foreach (var p in value) if (!PhysicsGuard.Finite(p, "edge point", Name)) return;
            _points = value.ToArray();
            MarkDirty();
        }
    }

    internal override IEnumerable<Shape> BuildShapes(Matrix3x2 toBody)
    {
        var o = Offset;
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            var a = ShapeMath.Apply(_points[i] + o, toBody);
            var b = ShapeMath.Apply(_points[i + 1] + o, toBody);
            if ((a - b).LengthSquared() > 1e-8f) yield return new EdgeShape(a, b);
        }
    }
}
