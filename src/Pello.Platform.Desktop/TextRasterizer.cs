using Pello.Platform.Text;

namespace Pello.Platform.Desktop;

/// <summary>
/// Shapes text with HarfBuzz across the shipped fonts and rasterizes it as premultiplied RGBA: laid-out blocks in
/// their run colours, single characters for per-character quads, and plain strings in white (so one raster serves
/// every tint; lines split at '\n' and centred on the widest). Main thread only.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly bool _ownsFonts;
    private readonly FallbackShaper _shaper;
    private readonly TextBlockRasterizer _blocks;
    private readonly HarfBuzzTextMeasurer _measurer;

    /// <param name="fonts">The fonts; null loads assets/fonts found near the program (system fonts when there is none).</param>
    public TextRasterizer(FontLibrary? fonts = null)
    {
        _ownsFonts = fonts is null;
        _fonts = fonts ?? new FontLibrary(FontLibrary.LocateFolder());
        _shaper = new FallbackShaper(_fonts);
        _blocks = new TextBlockRasterizer(_shaper);
        _measurer = new HarfBuzzTextMeasurer(_fonts);
    }

    public FontLibrary Fonts => _fonts;

    /// <summary>A measurer that agrees with what this rasterizer draws.</summary>
    public ITextMeasurer Measurer => _measurer;

    /// <summary>Rasters made so far, of every kind.</summary>
    public int Rasterizations => _blocks.Rasterizations;

    /// <summary>Rasterizes a plain string in white at a font size in pixels; null when there is nothing to draw.</summary>
    /// <param name="font">A theme key of the font table with an optional ":bold" ("en:bold"), or null for the default theme;
    /// an unknown key uses the default theme, and without a font table it names a system family.</param>
    public RasterImage? Rasterize(string text, string? font, float pixelSize)
    {
        if (string.IsNullOrEmpty(text) || !(pixelSize > 0) || pixelSize > 2048) return null;
        var textFont = TextFontOf(font);
        var layout = new TextLayout(_measurer).Layout(text, new TextLayoutOptions
        {
            Font = textFont, FontSize = pixelSize, AlignX = TextAlignX.Center, RichText = false, Wrap = false,
        });
        return _blocks.RasterizeBlock(layout, null, 1f)?.Raster;
    }

    internal TextBlockRaster? RasterizeBlock(TextLayoutResult layout, TextMaterial? material, float scale) =>
        _blocks.RasterizeBlock(layout, material, scale);

    internal TextBlockRaster? RasterizeCharacter(in TextCharacter c, TextMaterial? material, float scale) =>
        _blocks.RasterizeCharacter(c, material, scale);

    private TextFont TextFontOf(string? font)
    {
        var name = font ?? _fonts.Table.DefaultTheme;
        var (family, bold) = FontResolver.Split(name);
        return new TextFont(family, bold);
    }

    public void Dispose()
    {
        _measurer.Dispose();
        _shaper.Dispose();
        if (_ownsFonts) _fonts.Dispose();
    }
}
