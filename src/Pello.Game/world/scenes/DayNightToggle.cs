using Pello.Platform.Core;

namespace Pello;

/// <summary>Shows its object at night only (<see cref="_ActiveNight"/>) or outside the night only.</summary>
public sealed class DayNightToggle : DayNightListener
{
    public SceneObject? _Obj;
    public bool _ActiveNight;

    public override void SwapIcon(Enums.DayNightCycle phase)
    {
        bool shown = phase switch
        {
            Enums.DayNightCycle.Night => _ActiveNight,
            Enums.DayNightCycle.Sunrise or Enums.DayNightCycle.Day or Enums.DayNightCycle.Sunset => !_ActiveNight,
            _ => false,
        };
        _Obj?.SetActive(shown);
    }
}
