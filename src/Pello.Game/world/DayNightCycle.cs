using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's time of day from the device's local clock: the day fraction and its phase. One lives on the hub scene;
/// outside the hub there is none, and nothing counts as day.
/// </summary>
/// <remarks>Main thread. The phase is worked out when the object is enabled, not every frame.</remarks>
public sealed class DayNightCycle : Component
{
    public const float SunriseTime = 0.2f, DayTime = 0.3f, SunsetTime = 0.75f, NightTime = 0.85f;

    /// <summary>The running cycle, set when it wakes.</summary>
    public static DayNightCycle? inst { get; private set; }

    /// <summary>Seconds since local midnight over a whole day, in [0, 1).</summary>
    public float normalizedTime;

    public Enums.DayNightCycle _CurrentCycle, _PreviousCycle;

    /// <summary>Raised with the new phase when it changes (an undefined phase every time).</summary>
    public event Action<Enums.DayNightCycle>? TimeChange;

    /// <summary>True only while a cycle exists and is in its day phase.</summary>
    public static bool IsDay => inst is { IsDestroyed: false } cycle && cycle._CurrentCycle == Enums.DayNightCycle.Day;

    public float GetNormalizedTime() => normalizedTime;

    public Enums.DayNightCycle GetCurrentCycle() => _CurrentCycle;

    /// <summary>The phase of a day fraction; the two instants between night and the sun's turns have none.</summary>
    public static Enums.DayNightCycle GetCycle(float t) => t switch
    {
        > SunriseTime and < DayTime => Enums.DayNightCycle.Sunrise,
        >= DayTime and < SunsetTime => Enums.DayNightCycle.Day,
        >= SunsetTime and < NightTime => Enums.DayNightCycle.Sunset,
        > NightTime or (>= 0f and < SunriseTime) => Enums.DayNightCycle.Night,
        _ => Enums.DayNightCycle.Undefined,
    };

    protected override void Awake() => inst = this;

    protected override void OnEnable() => UpdateTime();

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    public void UpdateTime()
    {
        normalizedTime = (float)(GameClock.Now.TimeOfDay.TotalSeconds / 86400d);
        Enums.DayNightCycle phase = GetCycle(normalizedTime);
        _CurrentCycle = phase;
        if (phase != Enums.DayNightCycle.Undefined && phase == _PreviousCycle) return;
        _PreviousCycle = phase;
        TimeChange?.Invoke(phase);
    }

    internal static void ResetForTests() => inst = null;
}
