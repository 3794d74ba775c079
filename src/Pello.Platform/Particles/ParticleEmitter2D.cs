using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.Particles;

/// <summary>
/// The UI emitter's particles in the world: simulated in this object's space (world units) and drawn through every
/// camera that sees its layer, sorted like a sprite renderer. Main thread only.
/// </summary>
public sealed class ParticleEmitter2D : Component, IWorldDrawSource
{
    private ParticleSimulation? _sim;

    public ParticleSettings Settings { get; } = new() { StartSize = new(0.3f, 0.3f), StartSpeed = new(2f, 2f) };

    /// <summary>Seed of this emitter's randomness; null draws one from <see cref="GameRandom.Shared"/> on first play.</summary>
    public int? Seed { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IgnoreTimeScale { get; set; }

    public Color Color { get; set; } = Color.White;

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Where particles fly after the attract delay; null lets them live out their lifetimes.</summary>
    public Transform? AttractTarget { get; set; }

    public event Action<Particle>? ParticleFinished;

    public event Action? LastParticleFinished;

    public ParticleSimulation Simulation => _sim ??= Create();

    public void Play() => Simulation.Play();

    public void Stop(bool clear = false) => Simulation.Stop(clear);

    private ParticleSimulation Create()
    {
        var sim = new ParticleSimulation(Settings, new GameRandom(Seed ?? GameRandom.Shared.Range(int.MinValue, int.MaxValue)));
        sim.ParticleFinished += p => ParticleFinished?.Invoke(p);
        sim.LastParticleFinished += () => LastParticleFinished?.Invoke();
        return sim;
    }

    protected override void OnEnable()
    {
        Engine.AddWorldDrawSource(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Engine.RemoveWorldDrawSource(this);

    protected override void Update()
    {
        var sim = Simulation;
        if (!sim.IsAlive) return;
        sim.Target = AttractTarget is { SceneObject.IsDestroyed: false } t ? Transform.InverseTransformPoint(t.Position2D) : null;
        sim.Step(IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    /// <inheritdoc />
    public void AddTo(DrawList list, int cameraRank, in Matrix3x2 worldToPixels)
    {
        if (_sim is null || _sim.Particles.IsEmpty) return;
        long key = SortKeys.For(cameraRank, Engine.SortingLayerRank(SortingLayer), SortingOrder, Transform.Position.Z);
        ParticleDrawing.Add(list, _sim.Particles, Settings.Texture, Transform.WorldMatrix * worldToPixels, Color, null, key, SceneObject.Name);
    }
}
