namespace Pello.Platform.Text;

/// <summary>
/// Shapes text for layout. Each back end measures with the fonts it draws with, so layout and drawing agree.
/// Main thread only.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Vertical metrics of a font at a pixel size.</summary>
    FontMetrics GetMetrics(TextFont font, float size);

    /// <summary>
    /// The clusters of a string without line breaks, in logical order, covering every UTF-16 unit once.
    /// </summary>
    IReadOnlyList<ShapedCluster> Shape(string text, TextFont font, float size);
}
