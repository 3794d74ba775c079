namespace Pello.Platform.Rendering;

/// <summary>
/// Shader settings for world sprites, by property name: colours and floats. A material may be shared by many
/// renderers (<c>SpriteRenderer.SharedMaterial</c>) or be one renderer's own copy (<c>SpriteRenderer.Material</c>).
/// The renderer draws with <see cref="TintProperty"/> multiplied into the sprite's colour and <see cref="OpacityProperty"/>
/// into its alpha; with a <see cref="Threshold"/> a run-time texture is drawn through the threshold pass (pixels whose
/// alpha is above it become solid, the rest clear). Other properties are kept but not drawn. Main thread only.
/// </summary>
public sealed class SpriteMaterial
{
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public SpriteMaterial(string name = "Material") => Name = name;

    public string Name { get; }

    /// <summary>The colour property that tints what is drawn; null tints nothing.</summary>
    public string? TintProperty { get; init; }

    /// <summary>The float property that fades what is drawn; null fades nothing.</summary>
    public string? OpacityProperty { get; init; }

    /// <summary>The alpha above which the threshold pass keeps a pixel; null draws normally.</summary>
    public float? Threshold { get; init; }

    public void SetColor(string property, Color value) => _colors[property] = value;

    /// <summary>The colour, or white when the material has none of that name.</summary>
    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.White;

    public bool HasColor(string property) => _colors.ContainsKey(property);

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.GetValueOrDefault(property);

    public bool HasFloat(string property) => _floats.ContainsKey(property);

    /// <summary>What the material multiplies into a sprite's colour.</summary>
    public Color Tint
    {
        get
        {
            var tint = TintProperty is { } t ? GetColor(t) : Color.White;
            if (OpacityProperty is { } o && _floats.TryGetValue(o, out float opacity)) tint = tint.WithAlpha(tint.A * Math.Clamp(opacity, 0f, 1f));
            return tint;
        }
    }

    /// <summary>A copy with the same properties, for one renderer's own use.</summary>
    public SpriteMaterial Copy(string? name = null)
    {
        var copy = new SpriteMaterial(name ?? Name + " (Instance)") { TintProperty = TintProperty, OpacityProperty = OpacityProperty, Threshold = Threshold };
        foreach (var (k, v) in _colors) copy._colors[k] = v;
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        return copy;
    }

    public override string ToString() => Name;
}
