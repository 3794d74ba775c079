using Pello.Platform.UI;

/// <summary>One language's font theme: the font that draws its script and the style materials made for that font.</summary>
public sealed class FontTheme
{
    /// <summary>The font (a theme key of the text system); none makes the theme do nothing.</summary>
    public string? fontAsset;

    public FontMaterialSet materials = new();

    /// <summary>
    /// Switches the text to this font and the material of its current style (its own material, else its preset); a text
    /// already on this font is left alone.
    /// </summary>
    public void ApplyToText(Text? text)
    {
        if (text is null || fontAsset is null || text.FontTheme == fontAsset) return;
        var current = text.GetSharedMaterial() ?? (text.MaterialPreset is { } preset ? TextServices.Themes.Material(preset) with { Name = preset } : null);
        var material = materials.GetMatchingMaterial(current);
        text.FontTheme = fontAsset;
        text.SetSharedMaterial(material);
        if (material is not null) text.MaterialPreset = material.Name;
    }
}
