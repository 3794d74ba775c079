namespace Pello;

/// <summary>How the settings' sliders store their values: two decimals, halves to even (0.125 is 0.12).</summary>
public static class SettingsRounding
{
    public static float TwoDecimals(float value) => (float)Math.Round((double)value, 2, MidpointRounding.ToEven);
}
