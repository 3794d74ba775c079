/*
 * Turns each defined phase passed on by the base listener, on enabling and at later changes, into
 * a sprite key.
 */
using Pello.Platform.Core;

namespace Pello;

/// <summary>Swaps its sprite: [0] by day, [1] at sunrise and sunset, [2] at night.</summary>
public sealed class DayNightSprite : DayNightListener
{
    public string?[] _Icons = new string?[3];
    public SpriteRenderer? _IconImage;

    public override void SwapIcon(Enums.DayNightCycle phase)
    {
        int i = phase switch
        {
            Enums.DayNightCycle.Sunrise or Enums.DayNightCycle.Sunset => 1,
            Enums.DayNightCycle.Night => 2,
            _ => 0,
        };
        // An array too short for the slot keeps the previous sprite, while a null entry is still
        // assigned.
        if (_IconImage is not null && i < _Icons.Length) _IconImage.SpriteKey = _Icons[i];
    }
}
