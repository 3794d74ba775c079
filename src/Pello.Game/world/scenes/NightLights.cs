using Pello.Platform.Core;

namespace Pello;

/// <summary>Brightens its 2D light towards night: the intensity runs from the day to the night value.</summary>
public sealed class NightLights : DayNightWindow
{
    public float _MinIntensity, _MaxIntensity = 1f;
    public Light2D? _Light;

    protected override void Awake()
    {
        _Light = GetComponent<Light2D>();
        // Set at once, so the first frame does not flash the authored intensity.
        base.Update();
    }

    protected override void Apply(float k)
    {
        if (_Light is not null) _Light.Intensity = Lerp(_MinIntensity, _MaxIntensity, k);
    }
}
