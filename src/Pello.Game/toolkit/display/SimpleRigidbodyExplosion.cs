using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello;

/// <summary>Blows its bodies apart once, from its own position moved by <see cref="pos"/>.</summary>
public class SimpleRigidbodyExplosion : Component
{
    public Rigidbody2D?[] _Rigidbodies = Array.Empty<Rigidbody2D?>();
    public float force;
    public float radius;
    public Vector3 pos;

    // Start rather than Awake: bodies made in the same template join the world as they are enabled, after our Awake.
    protected override void Start()
    {
        var p = Transform.Position;
        _Rigidbodies.AddExplosiveForce(force, new Vector2(p.X + pos.X, p.Y + pos.Y), radius);
    }
}
