using Pello.Platform.Core;

namespace Pello;

/// <summary>Shows one of two objects: the first outside the night, the second at night.</summary>
public sealed class DayNightObject : DayNightListener
{
    public SceneObject?[] _Objs = new SceneObject?[2];

    public override void SwapIcon(Enums.DayNightCycle phase)
    {
        foreach (var o in _Objs) o?.SetActive(false);
        int shown = phase == Enums.DayNightCycle.Night ? 1 : 0;
        if (shown < _Objs.Length) _Objs[shown]?.SetActive(true);
    }
}
