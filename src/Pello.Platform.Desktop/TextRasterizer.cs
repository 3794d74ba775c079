using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pello.Platform.Desktop;

/// <summary>
/// Shapes text with HarfBuzz and rasterizes it in white (premultiplied coverage), so one raster serves every tint.
/// Lines split at '\n' and are centred on the widest. Main thread only.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    private readonly FontResolver _fonts = new();
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();

    /// <summary>Rasterizes text at a font size in pixels; null when there is nothing to draw.</summary>
    public RasterImage? Rasterize(string text, string? font, float pixelSize)
    {
        if (string.IsNullOrEmpty(text) || !(pixelSize > 0) || pixelSize > 2048) return null;

        var typeface = _fonts.Resolve(font);
        if (!_shapers.TryGetValue(typeface, out var shaper)) _shapers[typeface] = shaper = new SKShaper(typeface);
        using var skFont = new SKFont(typeface, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var metrics = skFont.Metrics;
        var lineHeight = metrics.Descent - metrics.Ascent + metrics.Leading;

        var lines = text.Replace("\r\n", "\n").Split('\n');
        var widths = lines.Select(l => l.Length == 0 ? 0f : shaper.Shape(l, skFont).Width).ToArray();
        var pad = (int)MathF.Ceiling(pixelSize * 0.12f) + 1; // room for overhanging glyphs and anti-aliasing
        var width = (int)MathF.Ceiling(widths.Max()) + 2 * pad;
        var height = (int)MathF.Ceiling(lineHeight * lines.Length - metrics.Leading) + 2 * pad;
        if (width > 8192 || height > 8192) return null;

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < lines.Length; i++)
            {
                if (lines[i].Length == 0) continue;
                var x = pad + (width - 2 * pad - widths[i]) / 2f;
                var baseline = pad - metrics.Ascent + i * lineHeight;
                canvas.DrawShapedText(shaper, lines[i], x, baseline, SKTextAlign.Left, skFont, paint);
            }
            canvas.Flush();
        }
        return new RasterImage(width, height, SvgArt.PixelsOf(bitmap));
    }

    public void Dispose()
    {
        foreach (var s in _shapers.Values) s.Dispose();
        _shapers.Clear();
        _fonts.Dispose();
    }
}
