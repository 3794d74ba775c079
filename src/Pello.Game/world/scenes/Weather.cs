using Pello.Platform.Core;
using Pello.Platform.Particles;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// One weather effect of a world scene: its particle systems play for a run, then stop emitting, and once the last
/// drops have had their tail the finished callbacks run and the effect's object is switched off. Real time throughout.
/// </summary>
/// <remarks>Main thread; the delays are tween timers linked to the effect.</remarks>
public class Weather : Component
{
    public const float TailSeconds = 10f;

    /// <summary>The phases of the day in which the picker may choose this effect.</summary>
    public Enums.DayNightCycle _CycleToShow;

    public List<ParticleEmitter2D> _Systems = new();

    /// <summary>Seconds of the current run.</summary>
    public float duration;

    /// <summary>Run once the effect has fully ended, then cleared.</summary>
    public event Action? weatherFinished;

    public virtual void StartWeather(float dur, Action cb)
    {
        foreach (var emitter in Emitters()) emitter.Play();
        duration = dur;
        weatherFinished += cb;
        Tween.DelayedCall(duration, StopWeather, ignoreTimeScale: true).SetLink(this);
    }

    public virtual void StopWeather()
    {
        // Live drops finish their fall; only the emission stops.
        foreach (var emitter in Emitters()) emitter.Stop();
        Tween.DelayedCall(TailSeconds, Finish, ignoreTimeScale: true).SetLink(this);
    }

    private void Finish()
    {
        var finished = weatherFinished;
        weatherFinished = null;
        finished?.Invoke();
        SceneObject.SetActive(false);
    }

    private IEnumerable<ParticleEmitter2D> Emitters()
    {
        foreach (var system in _Systems)
        {
            if (system is not { IsDestroyed: false }) continue;
            foreach (var emitter in system.GetComponentsInChildren<ParticleEmitter2D>(includeInactive: true)) yield return emitter;
        }
    }
}
