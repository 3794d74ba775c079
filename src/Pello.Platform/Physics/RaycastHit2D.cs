using System.Numerics;

namespace Pello.Platform.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there, the distance along the ray and its fraction.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
