using System.Numerics;

namespace Pello.Platform.Physics;

/// <summary>
/// One point where two colliders touch, seen from the receiver: <see cref="Normal"/> points from the other collider
/// into the receiver, <see cref="RelativeVelocity"/> is the other's velocity minus the receiver's at the point, as
/// they met (before the step resolved the contact).
/// </summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity, Collider2D Collider, Collider2D OtherCollider);
