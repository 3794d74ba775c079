using SkiaSharp;
using Svg.Skia;

namespace Pello.Platform.Desktop;

/// <summary>One parsed SVG document, rasterized on demand at any pixel size. Any thread, one at a time.</summary>
public sealed class SvgArt : IDisposable
{
    private readonly SKSvg _svg;
    private readonly SKPicture _picture;

    private SvgArt(SKSvg svg, SKPicture picture)
    {
        _svg = svg;
        _picture = picture;
    }

    /// <summary>The document's own size (its width/height, or its view box).</summary>
    public SKRect Bounds => _picture.CullRect;

    /// <summary>Parses SVG text; null with a reason when it is not a drawable SVG document.</summary>
    public static SvgArt? TryParse(string svgText, out string? error)
    {
        error = null;
        SKSvg? svg = null;
        try
        {
            svg = SKSvg.CreateFromSvg(svgText);
            var picture = svg.Picture;
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                error = "the document has no size or nothing to draw";
                svg.Dispose();
                return null;
            }
            return new SvgArt(svg, picture);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            svg?.Dispose();
            error = e.Message;
            return null;
        }
    }

    /// <summary>Draws the whole document stretched to width x height pixels.</summary>
    public RasterImage Rasterize(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var b = Bounds;
            canvas.Scale(width / b.Width, height / b.Height);
            canvas.Translate(-b.Left, -b.Top);
            canvas.DrawPicture(_picture);
            canvas.Flush();
        }
        return new RasterImage(width, height, PixelsOf(bitmap));
    }

    internal static byte[] PixelsOf(SKBitmap bitmap)
    {
        var rowBytes = bitmap.Width * 4;
        var span = bitmap.GetPixelSpan();
        if (bitmap.RowBytes == rowBytes) return span.ToArray();
        var pixels = new byte[rowBytes * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
            span.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(pixels.AsSpan(y * rowBytes));
        return pixels;
    }

    public void Dispose() => _svg.Dispose();
}
