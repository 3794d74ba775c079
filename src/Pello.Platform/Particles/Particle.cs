using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Particles;

/// <summary>One live particle, in the emitter's space (y up, rotation in degrees counter-clockwise).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float Age;
    public float Lifetime;

    /// <summary>Set once it is flying to the target.</summary>
    public bool Attracting;

    /// <summary>True when it finished by reaching the attract target (false: its lifetime ran out).</summary>
    public bool ReachedTarget;

    internal Vector2 AttractFrom;
    internal float AttractStart;
}
