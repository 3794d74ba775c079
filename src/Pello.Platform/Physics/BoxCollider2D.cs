/*
 * Keeps a box's size and marks the collider dirty when it changes; BuildShapes later turns size
 * and offset into four corners for ShapeMath.Polygon.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pello.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        // The stored size is never negative: assigning (-2, 1) keeps (2, 1).
        set { if (_size != value && PhysicsGuard.Finite(value, "box size", Name)) { _size = Vector2.Abs(value); MarkDirty(); } }
    }

    internal override IEnumerable<Shape> BuildShapes(Matrix3x2 toBody)
    {
        var h = _size / 2f;
        var o = Offset;
        // Corners run around the edge: size (2, 1) without offset starts at (-1, -0.5), then (1,
        // -0.5).
        var corners = new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) };
        return ShapeMath.Polygon(corners, toBody, Density);
    }
}
