using Pello.Platform.Text;
using Pello.Platform.UI;

/// <summary>
/// The style material each text is drawn with (its outline and glow preset), read and set on the text itself, so font
/// themes can read a text's style by its material's name and swap in the same style of another font.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class TextSharedMaterial
{
    /// <summary>The material the text is drawn with, named as its preset (so its style reads even when the theme
    /// table lacks that preset), or null when it draws its fill only.</summary>
    public static TextMaterial? GetSharedMaterial(this Text text) =>
        text.Material is { } m && text.MaterialPreset is { } name && m.Name != name ? m with { Name = name } : text.Material;

    /// <summary>Sets the material the text is drawn with; null leaves the fill only.</summary>
    public static void SetSharedMaterial(this Text text, TextMaterial? material) => text.Material = material;
}
