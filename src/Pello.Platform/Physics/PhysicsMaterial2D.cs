namespace Pello.Platform.Physics;

/// <summary>
/// Surface values that several colliders can share. A change reaches every collider using the material before the
/// next physics step. Main thread only.
/// </summary>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>0 slides freely; negative or non-finite values are ignored.</summary>
    public float Friction
    {
        get => _friction;
        set { if (PhysicsGuard.NonNegative(value, "material friction")) { _friction = value; Version++; } }
    }

    /// <summary>0 stops dead, 1 bounces back at full speed; negative or non-finite values are ignored.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { if (PhysicsGuard.NonNegative(value, "material bounciness")) { _bounciness = value; Version++; } }
    }

    internal int Version { get; private set; }
}
