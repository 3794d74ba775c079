using Pello.Platform.UI;

/// <summary>One language's font theme: the font that draws its script and the style materials made for that font.</summary>
public sealed class FontTheme
{
    /// <summary>The font (a theme key of the text system); none makes the theme do nothing.</summary>
    public string? fontAsset;

    public FontMaterialSet materials = new();

    /// <summary>Switches the text to this font and the material of its current style; a text already on it is left alone.</summary>
    public void ApplyToText(Text? text)
    {
        if (text is null || fontAsset is null || text.FontTheme == fontAsset) return;
        var material = materials.GetMatchingMaterial(text.GetSharedMaterial());
        text.FontTheme = fontAsset;
        text.SetSharedMaterial(material);
    }
}
