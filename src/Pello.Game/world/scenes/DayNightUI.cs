using Pello.Platform.UI;

namespace Pello;

/// <summary>An interface icon of the phase (sunrise, day, sunset, night); outside the hub, with no cycle, the day's.</summary>
public sealed class DayNightUI : DayNightListener
{
    public string?[] _Icons = new string?[4];
    public Image? _IconImage;

    public override void SwapIcon(Enums.DayNightCycle phase)
    {
        int i = Slot(phase);
        if (_IconImage is not null && i < _Icons.Length) _IconImage.Sprite = _Icons[i];
    }

    protected override void NoCycle() => SwapIcon(Enums.DayNightCycle.Day);
}
