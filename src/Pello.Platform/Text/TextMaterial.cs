using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>
/// How a text's glyphs are drawn beyond their fill: an outline and a soft glow around it, their widths as a fraction
/// of the font size. Presets live in assets/fonts/themes.json ("default", "maroon", "white", "white-dilate").
/// </summary>
public sealed record TextMaterial(string Name, Color? Outline = null, float OutlineWidth = 0f, Color? Glow = null, float GlowWidth = 0f)
{
    public static readonly TextMaterial Default = new("default");

    /// <summary>How far the material reaches past the glyphs, in font sizes.</summary>
    public float Reach => (Outline is null ? 0 : OutlineWidth) + (Glow is null ? 0 : GlowWidth);
}
