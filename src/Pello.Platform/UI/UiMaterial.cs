namespace Pello.Platform.UI;

/// <summary>
/// Shader settings for a graphic, by property name. The renderer understands "_HsvSaturation" (0 grey .. 1 unchanged)
/// and "_HsvShift" (hue shift, fraction of the wheel); other names are kept but not drawn. Main thread only.
/// </summary>
public sealed class UiMaterial
{
    public const string Saturation = "_HsvSaturation";
    public const string HueShift = "_HsvShift";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public UiMaterial(string name = "Material") => Name = name;

    public string Name { get; }

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.GetValueOrDefault(property);

    public bool HasFloat(string property) => _floats.ContainsKey(property);

    /// <summary>A desaturating material (saturation 0 turns the graphic grey).</summary>
    public static UiMaterial Desaturate(float saturation = 0f)
    {
        var m = new UiMaterial("Desaturate");
        m.SetFloat(Saturation, saturation);
        return m;
    }

    /// <summary>A hue-shifting material.</summary>
    public static UiMaterial HueShifted(float shift)
    {
        var m = new UiMaterial("HueShift");
        m.SetFloat(HueShift, shift);
        return m;
    }

    internal float? Get(string property) => _floats.TryGetValue(property, out var v) ? v : null;
}
