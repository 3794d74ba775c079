using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Recolours its interface graphic between a day and a night colour, all four channels.</summary>
public sealed class DayNightColorCustom : DayNightWindow
{
    public Color _DayColor = Color.White, _NightColor = Color.White;
    public Graphic? _graphic;

    protected override void Awake() => _graphic = GetComponent<Graphic>();

    protected override void Apply(float k)
    {
        if (_graphic is not null) _graphic.Color = Color.Lerp(_DayColor, _NightColor, k);
    }
}
