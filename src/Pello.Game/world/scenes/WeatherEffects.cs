using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// Runs a world scene's weather, one effect at a time for as long as the scene lives: each plays a minute, has its
/// tail, and is followed by a different effect that the phase of the day allows.
/// </summary>
/// <remarks>
/// Main thread. When a pick finds nothing (a lone effect, or none that the phase allows besides the last), the sky
/// stays clear for one run and its tail, the last effect is forgotten, and it picks again.
/// </remarks>
public sealed class WeatherEffects : Component
{
    public const float RunSeconds = 60f;

    public Weather?[] _AllWeather = [];

    /// <summary>The running effect's index; -1 while none runs.</summary>
    public int index = -1;

    /// <summary>The last picked index; -1 before the first pick.</summary>
    public int previndex = -1;

    /// <summary>The weather's own draws: scenery must not move the game's shared random, which seeded play relies on.</summary>
    internal GameRandom Random = new(Environment.TickCount);

    /// <summary>The phase of the day now; undefined without a cycle.</summary>
    public static Enums.DayNightCycle CurrentPhase() =>
        DayNightCycle.inst is { IsDestroyed: false } cycle ? cycle._CurrentCycle : Enums.DayNightCycle.Undefined;

    protected override void Awake() => StartWeather();

    public void StartWeather()
    {
        int count = _AllWeather.Length;
        var phase = CurrentPhase();
        int a = count > 0 ? Random.Range(0, count) : 0;
        for (int step = 0; step < count; step++)
        {
            int i = (a + step) % count;
            if (i == previndex || _AllWeather[i] is not { IsDestroyed: false } weather) continue;
            if ((phase & ~weather._CycleToShow) != 0) continue;
            index = previndex = i;
            weather.SceneObject.SetActive(true);
            weather.StartWeather(RunSeconds, ChangeWeather);
            return;
        }
        index = -1;
        if (count == 0) return;
        Tween.DelayedCall(RunSeconds + Weather.TailSeconds, () =>
        {
            previndex = -1;
            StartWeather();
        }, ignoreTimeScale: true).SetLink(this);
    }

    public void ChangeWeather()
    {
        if (index >= 0 && index < _AllWeather.Length) _AllWeather[index]?.StopWeather();
        StartWeather();
    }
}
