using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// A listener that follows the phase of the day: while its object is enabled it hears each change and is shown the
/// current phase at once. An undefined phase changes nothing.
/// </summary>
/// <remarks>Main thread. Needs the cycle to have woken before it is enabled; without one it does nothing.</remarks>
public abstract class DayNightListener : Component
{
    private DayNightCycle? _heard;

    protected override void OnEnable()
    {
        if (DayNightCycle.inst is not { IsDestroyed: false } cycle) { NoCycle(); return; }
        _heard = cycle;
        cycle.TimeChange += OnTimeChange;
        OnTimeChange(cycle._CurrentCycle);
    }

    protected override void OnDisable()
    {
        if (_heard is not null) _heard.TimeChange -= OnTimeChange;
        _heard = null;
    }

    private void OnTimeChange(Enums.DayNightCycle phase)
    {
        if (phase != Enums.DayNightCycle.Undefined) SwapIcon(phase);
    }

    /// <summary>Shows the object in a (defined) phase.</summary>
    public abstract void SwapIcon(Enums.DayNightCycle phase);

    /// <summary>What an object enabled without a cycle shows; nothing by default.</summary>
    protected virtual void NoCycle() { }

    /// <summary>0 sunrise, 1 day, 2 sunset, 3 night, and 0 for anything else.</summary>
    protected static int Slot(Enums.DayNightCycle phase) => phase switch
    {
        Enums.DayNightCycle.Day => 1,
        Enums.DayNightCycle.Sunset => 2,
        Enums.DayNightCycle.Night => 3,
        _ => 0,
    };
}
