using System.Numerics;

namespace Pello.Platform.Physics;

/// <summary>Two colliders touching in a step: A has the lower id; the normal points from A to B.</summary>
internal sealed class ContactPair
{
    public ContactPair(Collider2D a, Collider2D b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
    }

    public Collider2D A { get; }

    public Collider2D B { get; }

    public bool Trigger { get; }

    public Vector2 Normal { get; set; }

    public List<Vector2> Points { get; } = new(2);
}
