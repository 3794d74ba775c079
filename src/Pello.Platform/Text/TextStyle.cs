using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>
/// The style rich-text tags give a run: a colour (null keeps the text's own), a size (a factor of the text's font
/// size, or an absolute size in pixels that wins over the factor) and bold.
/// </summary>
public readonly record struct TextStyle(Color? Color = null, float SizeScale = 1f, float? Size = null, bool Bold = false)
{
    public static readonly TextStyle Plain = new(null, 1f, null, false);

    /// <summary>The pixel size of this style for a text whose font size is <paramref name="baseSize"/>.</summary>
    public float SizeFor(float baseSize) => Size ?? baseSize * (SizeScale > 0 ? SizeScale : 1f);
}
