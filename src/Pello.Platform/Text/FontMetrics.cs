namespace Pello.Platform.Text;

/// <summary>Vertical metrics of a font at a size, in pixels: ascent above and descent below the baseline, and the
/// distance from one baseline to the next.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);
