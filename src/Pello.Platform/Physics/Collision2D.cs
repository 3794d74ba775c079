using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Physics;

/// <summary>
/// What a receiver is told about a solid contact. <see cref="Collider"/> is the other collider, <see cref="OtherCollider"/>
/// the receiver's own (named as seen from the one that hit it). Valid during the callback; keep values, not the object.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D other, Collider2D own, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        Collider = other;
        OtherCollider = own;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that touched the receiver.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other collider's body, or null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The touching points; empty on exit.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }

    public int ContactCount => Contacts.Count;

    public ContactPoint2D GetContact(int index) => Contacts[index];

    /// <summary>The other's velocity relative to the receiver at the first contact point (zero on exit).</summary>
    public Vector2 RelativeVelocity { get; }
}
