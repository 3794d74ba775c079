using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Fades its sprite (or, without one, its interface image) between a day and a night alpha.</summary>
public sealed class DayNightAlpha : DayNightWindow
{
    public float _MinIntensity, _MaxIntensity = 1f;
    public SpriteRenderer? _Renderer;
    public Image? _Image;

    protected override void Awake()
    {
        _Renderer = GetComponent<SpriteRenderer>();
        if (_Renderer is null) _Image = GetComponent<Image>();
    }

    protected override void Apply(float k)
    {
        float alpha = Lerp(_MinIntensity, _MaxIntensity, k);
        if (_Renderer is not null) _Renderer.Color = _Renderer.Color.WithAlpha(alpha);
        else if (_Image is not null) _Image.Color = _Image.Color.WithAlpha(alpha);
    }
}
