using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.Particles;

/// <summary>How an emitter emits and moves its particles. Units are the emitter's (canvas units in the UI, world
/// units in the world). Change between plays; main thread.</summary>
public sealed class ParticleSettings
{
    /// <summary>Length of one play in seconds; bursts and the rate run within it.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start the play again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    public int MaxParticles { get; set; } = 500;

    public ParticleRange Lifetime { get; set; } = new(1f, 1f);

    public ParticleRange StartSize { get; set; } = new(40f, 40f);

    public ParticleRange StartSpeed { get; set; } = new(200f, 200f);

    /// <summary>Start rotation in degrees.</summary>
    public ParticleRange StartRotation { get; set; } = new(0f, 0f);

    /// <summary>Spin in degrees per second.</summary>
    public ParticleRange AngularVelocity { get; set; } = new(0f, 0f);

    /// <summary>Each particle's start colour is picked at a random point of this gradient.</summary>
    public ColorGradient StartColor { get; set; } = ColorGradient.Solid(Color.White);

    /// <summary>Multiplies the start colour over the particle's life (0 at birth, 1 at death); null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over the particle's life (time 0..1); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Acceleration in units per second squared (y up).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Direction of emission in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Where the emission shape sits, in the emitter's own space (particles start around it).</summary>
    public Vector2 ShapePosition { get; set; }

    /// <summary>Sprite key of the particle's texture; null draws plain squares.</summary>
    public string? Texture { get; set; }

    /// <summary>Seconds after its birth that a particle starts flying to the attract target (when there is one).</summary>
    public float AttractDelay { get; set; } = 0.5f;

    /// <summary>Seconds the flight to the target takes.</summary>
    public float AttractDuration { get; set; } = 0.6f;
}
