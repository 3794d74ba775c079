using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Particles;

namespace Pello.Platform.UI;

/// <summary>
/// Particles inside the UI: emitted around this rect's pivot in canvas units, drawn in the canvas's order under its
/// masks and group alpha, tinted by <see cref="Graphic.Color"/>. With an <see cref="AttractTarget"/>, the particles
/// fly to that rect's centre after the attract delay (a reward's coins flying to the counter). Main thread only.
/// </summary>
public sealed class UiParticleEmitter : Graphic
{
    private ParticleSimulation? _sim;

    public UiParticleEmitter() => RaycastTarget = false;

    public ParticleSettings Settings { get; } = new();

    /// <summary>Seed of this emitter's randomness; null draws one from <see cref="GameRandom.Shared"/> on first play.</summary>
    public int? Seed { get; set; }

    /// <summary>Play as soon as it is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Run on unscaled time, so particles keep moving while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Where particles fly after the attract delay; null lets them live out their lifetimes.</summary>
    public RectTransform? AttractTarget { get; set; }

    /// <summary>Raised as each particle finishes (on reaching the target, or at the end of its life).</summary>
    public event Action<Particle>? ParticleFinished;

    /// <summary>Raised once per play when its last particle has finished.</summary>
    public event Action? LastParticleFinished;

    public ParticleSimulation Simulation => _sim ??= Create();

    public bool IsPlaying => Simulation.IsPlaying;

    public void Play() => Simulation.Play();

    public void Stop(bool clear = false) => Simulation.Stop(clear);

    public void Emit(int count) => Simulation.Emit(count);

    private ParticleSimulation Create()
    {
        var sim = new ParticleSimulation(Settings, new GameRandom(Seed ?? GameRandom.Shared.Range(int.MinValue, int.MaxValue)));
        sim.ParticleFinished += p => ParticleFinished?.Invoke(p);
        sim.LastParticleFinished += () => LastParticleFinished?.Invoke();
        return sim;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void Update()
    {
        var sim = Simulation;
        if (!sim.IsAlive) return;
        sim.Target = TargetInLocal();
        sim.Step(IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    private Vector2? TargetInLocal()
    {
        if (AttractTarget is not { IsDestroyed: false } target) return null;
        var world = target.Transform.TransformPoint(target.Rect.Center);
        return Transform.InverseTransformPoint(world);
    }

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext ctx)
    {
        if (_sim is null) return;
        var tint = Color.WithAlpha(Color.A * ctx.Alpha);
        ParticleDrawing.Add(ctx.List, _sim.Particles, Settings.Texture, ctx.LocalToScreen, tint, ctx.Clip, ctx.SortKey, ctx.Source);
    }
}
