using Pello.Platform.Core;

namespace Pello.Platform.Particles;

/// <summary>A value picked evenly between two bounds (both included) for each new particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
