namespace Pello.Platform.Assets;

/// <summary>
/// A sprite as loaded: the SVG text and the size it declares. Turning it into pixels is the renderer's job, at the
/// size it is drawn.
/// </summary>
/// <param name="Key">The asset key, such as "art/hub/building".</param>
/// <param name="Svg">The whole SVG document.</param>
/// <param name="Width">Declared width in pixels (the viewBox width when the document gives none).</param>
/// <param name="Height">Declared height in pixels (the viewBox height when the document gives none).</param>
/// <param name="ViewBox">The viewBox (0, 0, width, height when the document gives none).</param>
public sealed record SpriteAsset(string Key, string Svg, float Width, float Height, SvgViewBox ViewBox);
