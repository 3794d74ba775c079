/*
 * Turns text that is already laid out into pixel rasters. The block and single-character entry
 * points both reduce their input to positioned text pieces plus the characters that give the
 * bounds, then share one drawing routine. That routine sizes a padded bitmap, shapes each piece
 * into glyph blobs through the shared shaper, and paints glow, outline and fill in that order.
 * Layout coordinates are in local units, while everything from the blobs on is in pixels, local
 * units times scale.
 */
using System.Numerics;
using Pello.Platform.Text;
using SkiaSharp;
using Color = Pello.Platform.Rendering.Color;

namespace Pello.Platform.Desktop;

/// <summary>
/// Rasterizes laid-out text (a whole block, or one character for per-character quads) at a screen scale, in the
/// runs' own colours with the material's glow and outline under the fill, as premultiplied RGBA. Main thread only.
/// </summary>
internal sealed class TextBlockRasterizer
{
    private const int MaxSide = 8192;
    private readonly FallbackShaper _shaper;

    public TextBlockRasterizer(FallbackShaper shaper) => _shaper = shaper;

    /// <summary>Rasters made so far (a cache in front of this shows how often text really is rasterized).</summary>
    public int Rasterizations { get; private set; }

    /// <summary>
    /// Draws only the first VisibleCharacters of the layout, and gives null when these hold nothing
    /// but sprites.
    /// </summary>
    public TextBlockRaster? RasterizeBlock(TextLayoutResult layout, TextMaterial? material, float scale)
    {
        var pieces = new List<(string Text, float X, float Baseline, TextFont Font, float Size, Color Color)>();
        foreach (var s in layout.Segments)
        {
            // Cuts the segment at the visible limit: with 5 visible characters, a segment of 4
            // starting at character 3 keeps min(4, 5 - 3) = 2. Stopping at the first empty cut
            // relies on segments being ordered by first character.
            var count = Math.Min(s.CharacterCount, layout.VisibleCharacters - s.FirstCharacter);
            if (count <= 0) break;
            pieces.Add((layout.VisibleText(s, count), s.X, s.Baseline, s.Font, s.FontSize, s.Color));
        }
        var visible = layout.Characters.Take(layout.VisibleCharacters).Where(c => !c.IsSprite).ToList();
        return visible.Count == 0 ? null : Rasterize(pieces, visible, material, scale);
    }

    /// <summary>One character, with its origin relative to the character's box (so the raster serves the same
    /// character anywhere).</summary>
    public TextBlockRaster? RasterizeCharacter(in TextCharacter c, TextMaterial? material, float scale)
    {
        if (c.IsSprite || c.IsSpace) return null;
        var raster = Rasterize([(c.Text, c.X, c.Baseline, c.Font, c.FontSize, c.Color)], [c], material, scale);
        // Subtracting the box's top-left corner leaves an origin of minus the padding on both
        // axes, wherever the character stood.
        return raster is null ? null : raster with { Origin = raster.Origin - new Vector2(c.X, c.Baseline - c.Ascent) };
    }

    private TextBlockRaster? Rasterize(List<(string Text, float X, float Baseline, TextFont Font, float Size, Color Color)> pieces,
        List<TextCharacter> chars, TextMaterial? material, float scale)
    {
        // Written as a negation so that a NaN scale is rejected along with zero and negative ones.
        if (pieces.Count == 0 || !(scale > 0)) return null;
        var maxSize = chars.Max(c => c.FontSize);
        // In local units: size 20 without a material at scale 2 gives 20 * 0.3 + 2 / 2 = 7, which
        // is 14 pixels on each side.
        var pad = maxSize * (0.3f + (material?.Reach ?? 0)) + 2f / scale; // overhanging marks, outline and glow
        var min = new Vector2(chars.Min(c => c.X) - pad, chars.Min(c => c.Baseline - c.Ascent) - pad);
        var max = new Vector2(chars.Max(c => c.X + c.Advance) + pad, chars.Max(c => c.Baseline + c.Descent) + pad);
        var w = (int)MathF.Ceiling((max.X - min.X) * scale);
        var h = (int)MathF.Ceiling((max.Y - min.Y) * scale);
        // An oversized raster is refused, not shrunk, so callers must handle null.
        if (w < 1 || h < 1 || w > MaxSide || h > MaxSide) return null;

        var blobs = new List<(SKTextBlob Blob, float Size, Color Color)>();
        try
        {
            foreach (var p in pieces)
                if (Blob(p.Text, p.Font, p.Size * scale, (p.X - min.X) * scale, (p.Baseline - min.Y) * scale) is { } blob)
                    blobs.Add((blob, p.Size * scale, p.Color));

            using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // The stroke is centred on the glyph edge, so its width is twice the reach wanted
                // outside. With outline 0.05, glow 0.1 and a pixel size of 40, it is 2 * 0.15 * 40
                // = 12 wide, with a blur of 2. The outline width counts only when an outline
                // colour is set.
                if (material is { Glow: { } glow, GlowWidth: > 0 })
                    foreach (var b in blobs)
                        DrawStroke(canvas, b.Blob, glow, 2 * (material.OutlineWidth * (material.Outline is null ? 0 : 1) + material.GlowWidth) * b.Size, material.GlowWidth * b.Size * 0.5f);
                if (material is { Outline: { } outline, OutlineWidth: > 0 })
                    foreach (var b in blobs) DrawStroke(canvas, b.Blob, outline, 2 * material.OutlineWidth * b.Size, 0);
                using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
                // Fills come after all strokes, so no glyph's outline covers a neighbour's fill.
                foreach (var b in blobs)
                {
                    fill.Color = Sk(b.Color);
                    canvas.DrawText(b.Blob, 0, 0, fill);
                }
                canvas.Flush();
            }
            Rasterizations++;
            return new TextBlockRaster(new RasterImage(w, h, SvgArt.PixelsOf(bitmap)), min);
        }
        finally
        {
            foreach (var b in blobs) b.Blob.Dispose();
        }
    }

    /// <summary>
    /// Shapes at the final pixel size and joins the shaper's pieces, which may use different faces,
    /// into one blob. Null means no glyphs came out.
    /// </summary>
    private SKTextBlob? Blob(string text, TextFont font, float size, float x, float baseline)
    {
        using var builder = new SKTextBlobBuilder();
        var pen = x;
        var any = false;
        foreach (var piece in _shaper.Shape(text, font, size))
        {
            using var skFont = FallbackShaper.FontFor(piece.Face, size);
            var points = new SKPoint[piece.Points.Length];
            for (var i = 0; i < points.Length; i++) points[i] = new SKPoint(pen + piece.Points[i].X, baseline + piece.Points[i].Y);
            if (piece.Glyphs.Length > 0)
            {
                builder.AddPositionedRun(piece.Glyphs, skFont, points);
                any = true;
            }
            // Advances even past a piece without glyphs, so the following pieces keep their place.
            pen += piece.Width;
        }
        return any ? builder.Build() : null;
    }

    private static void DrawStroke(SKCanvas canvas, SKTextBlob blob, Color color, float width, float blur)
    {
        using var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round,
            Color = Sk(color), MaskFilter = filter,
        };
        canvas.DrawText(blob, 0, 0, paint);
    }

    private static SKColor Sk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamps first, since a value above 1 would not fit a byte; 0.5 becomes 127.5 and rounds to
    /// 128.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
