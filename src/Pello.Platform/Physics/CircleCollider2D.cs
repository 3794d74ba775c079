using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pello.Platform.Physics;

/// <summary>A circle of <see cref="Radius"/> local units around the offset; an uneven scale takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value && PhysicsGuard.NonNegative(value, "circle radius", Name)) { _radius = value; MarkDirty(); } }
    }

    internal override IEnumerable<Shape> BuildShapes(Matrix3x2 toBody)
    {
        float r = _radius * ShapeMath.MaxScale(toBody);
        if (!(r > 1e-4f)) yield break;
        yield return new CircleShape(r, Density) { Position = ShapeMath.Apply(Offset, toBody) };
    }
}
