using Pello.Platform.Text;

/// <summary>The style materials made for one font: default, maroon, white and white-dilate.</summary>
public sealed class FontMaterialSet
{
    public TextMaterial? defaultMaterial;
    public TextMaterial? maroonMaterial;
    public TextMaterial? whiteMaterial;
    public TextMaterial? whiteDilateMaterial;

    /// <summary>
    /// The material of the same style as the text's current one, read from its name (case ignored): "maroon" first,
    /// then "white" with "dilate", then "white". A missing style falls back to the default, never to another style.
    /// </summary>
    public TextMaterial? GetMatchingMaterial(TextMaterial? current)
    {
        if (current is null) return defaultMaterial;
        string name = current.Name.ToLowerInvariant();
        if (name.Contains("maroon", StringComparison.Ordinal)) return maroonMaterial ?? defaultMaterial;
        if (name.Contains("white", StringComparison.Ordinal) && name.Contains("dilate", StringComparison.Ordinal))
            return whiteDilateMaterial ?? defaultMaterial;
        if (name.Contains("white", StringComparison.Ordinal)) return whiteMaterial ?? defaultMaterial;
        return defaultMaterial;
    }
}
