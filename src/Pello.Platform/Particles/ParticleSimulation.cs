using System.Numerics;
using System.Runtime.InteropServices;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.Particles;

/// <summary>
/// Emits, moves and retires particles by <see cref="ParticleSettings"/>, drawing its randomness from its own seeded
/// generator. With an attract <see cref="Target"/>, each particle flies there after the attract delay and finishes on
/// arrival instead of at the end of its lifetime. Stepped once a frame by its owner; main thread only.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly List<Particle> _particles = new();
    private readonly GameRandom _random;
    private int[] _burstsFired = [];
    private float _time;
    private double _rateCarry;
    private bool _emitted, _finishRaised;

    public ParticleSimulation(ParticleSettings settings, GameRandom random)
    {
        Settings = settings;
        _random = random;
    }

    public ParticleSettings Settings { get; }

    /// <summary>Where attracted particles fly to, in the emitter's space; null lets them live out their lifetimes.</summary>
    public Vector2? Target { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles remain.</summary>
    public bool IsAlive => IsPlaying || _particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Raised as each particle finishes: on reaching the target, or at the end of its lifetime.</summary>
    public event Action<Particle>? ParticleFinished;

    /// <summary>Raised once per play when nothing more is due to be emitted and its last particle has finished.</summary>
    public event Action? LastParticleFinished;

    /// <summary>Starts a play from its beginning (particles already flying stay).</summary>
    public void Play()
    {
        IsPlaying = true;
        _time = 0f;
        _rateCarry = 0;
        _burstsFired = new int[Settings.Bursts.Count];
        _emitted = false;
        _finishRaised = false;
        EmitDue(0f);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too (without finish events).</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) _particles.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now (up to the cap).</summary>
    public void Emit(int count)
    {
        var s = Settings;
        for (int i = 0; i < count && _particles.Count < s.MaxParticles; i++)
        {
            float angle = (s.Direction + (_random.Value - 0.5f) * s.Spread) * (MathF.PI / 180f);
            var p = new Particle
            {
                Position = s.ShapePosition + (s.ShapeRadius > 0 ? _random.InsideUnitCircle * s.ShapeRadius : Vector2.Zero),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * s.StartSpeed.Pick(_random),
                Rotation = s.StartRotation.Pick(_random),
                AngularVelocity = s.AngularVelocity.Pick(_random),
                StartSize = s.StartSize.Pick(_random),
                StartColor = s.StartColor.Evaluate(_random.Value),
                Lifetime = MathF.Max(1e-3f, s.Lifetime.Pick(_random)),
            };
            p.Size = p.StartSize;
            p.Color = p.StartColor;
            _particles.Add(p);
            _emitted = true;
        }
    }

    /// <summary>Advances by <paramref name="dt"/> seconds: emits what is due, moves and retires particles.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        if (IsPlaying)
        {
            _time += dt;
            EmitDue(dt);
            if (_time >= Settings.Duration)
            {
                if (Settings.Loop && Settings.Duration > 0f) { _time -= Settings.Duration; Array.Clear(_burstsFired); }
                else IsPlaying = false;
            }
        }
        Move(dt);
        if (_particles.Count == 0 && _emitted && !_finishRaised && !MoreToCome())
        {
            _finishRaised = true;
            LastParticleFinished?.Invoke();
        }
    }

    // True while the play may still emit: a rate, a loop, or a burst not yet fired.
    private bool MoreToCome()
    {
        if (!IsPlaying) return false;
        if (Settings.Rate > 0f || Settings.Loop) return true;
        for (int b = 0; b < Settings.Bursts.Count; b++)
            if (b >= _burstsFired.Length || _burstsFired[b] < Math.Max(1, Settings.Bursts[b].Cycles)) return true;
        return false;
    }

    private void EmitDue(float dt)
    {
        var bursts = Settings.Bursts;
        if (_burstsFired.Length != bursts.Count) Array.Resize(ref _burstsFired, bursts.Count);
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            int cycles = Math.Max(1, burst.Cycles);
            while (_burstsFired[b] < cycles && burst.Time + _burstsFired[b] * burst.Interval <= _time)
            {
                _burstsFired[b]++;
                Emit(burst.Count);
            }
        }
        if (Settings.Rate > 0f && dt > 0f)
        {
            _rateCarry += Settings.Rate * dt;
            int n = (int)_rateCarry;
            _rateCarry -= n;
            Emit(n);
        }
    }

    private void Move(float dt)
    {
        var s = Settings;
        var span = CollectionsMarshal.AsSpan(_particles);
        int kept = 0;
        List<Particle>? finished = null;
        for (int i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            p.Age += dt;
            bool done;
            if (Target is { } target && p.Age >= s.AttractDelay)
            {
                if (!p.Attracting) { p.Attracting = true; p.AttractFrom = p.Position; p.AttractStart = p.Age; }
                float k = s.AttractDuration > 0f ? Math.Clamp((p.Age - p.AttractStart) / s.AttractDuration, 0f, 1f) : 1f;
                // Slow away, fast in: the flight speeds up towards the target.
                p.Position = Vector2.Lerp(p.AttractFrom, target, k * k);
                done = p.ReachedTarget = k >= 1f;
            }
            else
            {
                p.Velocity += s.Gravity * dt;
                p.Position += p.Velocity * dt;
                // With a target a particle lives until it arrives; its lifetime only paces the over-lifetime changes.
                done = Target is null && p.Age >= p.Lifetime;
            }
            p.Rotation += p.AngularVelocity * dt;
            float life = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
            p.Size = p.StartSize * (s.SizeOverLifetime?.Evaluate(life) ?? 1f);
            p.Color = s.ColorOverLifetime is { } over ? Multiply(p.StartColor, over.Evaluate(life)) : p.StartColor;
            if (done) (finished ??= new()).Add(p);
            else span[kept++] = p;
        }
        if (kept < _particles.Count) _particles.RemoveRange(kept, _particles.Count - kept);
        if (finished is null) return;
        foreach (var p in finished)
        {
            try { ParticleFinished?.Invoke(p); }
            catch (Exception e) { Logging.Log.Error($"[Particles] a finish handler failed: {e}"); }
        }
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
