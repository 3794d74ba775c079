using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Colours its image (or, without one, its sprite) with the phase's colour: sunrise, day, sunset, night.</summary>
public sealed class DayNightColorCycle : DayNightListener
{
    public Color[] _Colors = [Color.White, Color.White, Color.White, Color.White];
    public Image? _Image;
    public SpriteRenderer? _Sprite;

    public override void SwapIcon(Enums.DayNightCycle phase)
    {
        if (_Colors.Length < 4) return;
        Color c = _Colors[Slot(phase)];
        if (_Image is not null) _Image.Color = c;
        else if (_Sprite is not null) _Sprite.Color = c;
    }
}
