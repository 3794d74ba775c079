using System.Globalization;
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Text;
using Raylib_cs;

namespace Pello.Platform.Desktop;

public sealed partial class RaylibRenderer
{
    private readonly Dictionary<TextMaterial, string> _materialKeys = new();

    /// <summary>A measurer that lays text out exactly as this renderer draws it.</summary>
    public ITextMeasurer TextMeasurer => _text.Measurer;

    /// <summary>Texts rasterized so far; a text drawn again unchanged comes from the cache and does not count.</summary>
    public int TextRasterizations { get; private set; }

    /// <summary>Adds or replaces a texture made at run time, drawn by <see cref="DrawKind.Texture"/> commands naming its key.</summary>
    internal void SetRuntimeTexture(string key, RasterImage raster)
    {
        RemoveRuntimeTexture(key);
        _runtime[key] = GpuTexture.Upload(raster);
    }

    internal void RemoveRuntimeTexture(string key)
    {
        if (!_runtime.Remove(key, out var old)) return;
        Rlgl.DrawRenderBatchActive(); // the batch may still sample it
        Raylib.UnloadTexture(old);
    }

    private void DrawTextBlock(in DrawCommand command)
    {
        if (command.TextBlock is not { } layout || layout.VisibleCharacters == 0) return;
        var m = command.Transform;
        // Rasterize at the on-screen scale, in 1/32 steps so a small zoom reuses the raster.
        var scale = MathF.Round(MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21)) * 32f) / 32f;
        if (!(scale > 0)) return;
        var tint = QuadDrawer.Premultiply(command.Color);
        var material = MaterialKey(command.Material);
        var mat = command.Material;
        var scaleKey = (int)(scale * 32);

        if (!layout.QuadsChanged)
        {
            var key = new TextureKey(true, layout.ContentKey, material, scaleKey, 0);
            if (Cached(key, () => _text.RasterizeBlock(layout, mat, scale)) is { } block)
                QuadDrawer.Draw(block.Texture.Id, m, block.Origin, block.Size / scale, tint);
            return;
        }

        for (var i = 0; i < layout.VisibleCharacters; i++)
        {
            var c = layout.Characters[i];
            if (c.IsSprite || c.IsSpace) continue;
            var key = new TextureKey(true, CharKey(c), material, scaleKey, 1);
            if (Cached(key, () => _text.RasterizeCharacter(c, mat, scale)) is not { } glyph) continue;
            // Map the character's own box onto its (moved) quad; the raster hangs off that box by its padding.
            var q = layout.Quads[i];
            var height = Math.Max(c.Ascent + c.Descent, 1e-3f);
            var advance = Math.Max(c.Advance, 1e-3f);
            var local = new Matrix3x2(
                (q.TopRight.X - q.TopLeft.X) / advance, (q.TopRight.Y - q.TopLeft.Y) / advance,
                (q.BottomLeft.X - q.TopLeft.X) / height, (q.BottomLeft.Y - q.TopLeft.Y) / height,
                q.TopLeft.X, q.TopLeft.Y);
            QuadDrawer.Draw(glyph.Texture.Id, local * m, glyph.Origin, glyph.Size / scale, tint);
        }
    }

    private (Texture2D Texture, Vector2 Origin, Vector2 Size)? Cached(TextureKey key, Func<TextBlockRaster?> rasterize)
    {
        if (!_textTextures.TryGet(key, out var cached))
        {
            var raster = rasterize();
            if (raster is null) return null;
            TextRasterizations++;
            cached = (GpuTexture.Upload(raster.Raster), raster.Origin);
            _textTextures.Add(key, cached, raster.Raster.ByteSize);
        }
        return (cached.Texture, cached.Origin, new Vector2(cached.Texture.Width, cached.Texture.Height));
    }

    private static string CharKey(in TextCharacter c) => string.Create(CultureInfo.InvariantCulture,
        $"{c.Text}\u0001{c.Font.Theme}{(c.Font.Bold ? 'b' : 'r')}{c.FontSize:0.##}|{c.Color.R:0.###},{c.Color.G:0.###},{c.Color.B:0.###},{c.Color.A:0.###}");

    // Blocks are keyed by their content key and material, chars by their own text and style (Height 1 tells them apart).
    private string MaterialKey(TextMaterial? m)
    {
        if (m is null) return "";
        if (!_materialKeys.TryGetValue(m, out var key))
            _materialKeys[m] = key = string.Create(CultureInfo.InvariantCulture, $"{m.Name}|{m.Outline}|{m.OutlineWidth}|{m.Glow}|{m.GlowWidth}");
        return key;
    }
}
