/*
 * Checks text rasterizing and font lookup without a window. The assertions compare sizes as ratios
 * and look at general pixel properties rather than exact images, so they don't depend on the
 * precise shapes of whichever font gets used.
 */
using Pello.Platform.Desktop;

namespace Pello.Desktop.Tests;

public class TextRasterizerTests
{
    [Fact]
    public void Shaped_text_is_white_premultiplied_coverage_that_grows_with_the_font_size()
    {
        using var text = new TextRasterizer();

        var small = text.Rasterize("Pello", null, 32);
        var large = text.Rasterize("Pello", null, 64);

        Assert.NotNull(small);
        Assert.NotNull(large);
        Assert.True(small.Width > small.Height, "one line of five letters is wider than tall");
        // Doubling the font size should about double the width; the slack allows for rounding and
        // any fixed padding.
        Assert.InRange(large.Width / (double)small.Width, 1.7, 2.3);
        var inked = 0;
        // Four bytes make up one pixel, in the order red, green, blue, alpha.
        for (var i = 0; i < small.Pixels.Length; i += 4)
        {
            var (r, g, b, a) = (small.Pixels[i], small.Pixels[i + 1], small.Pixels[i + 2], small.Pixels[i + 3]);
            Assert.True(r == g && g == b && r <= a, "text is rasterized white and premultiplied");
            if (a == 255) inked++;
        }
        Assert.True(inked > 50, "the glyphs have solid strokes");
    }

    [Fact]
    public void Each_line_adds_height()
    {
        using var text = new TextRasterizer();

        var one = text.Rasterize("Pello", null, 32)!;
        var two = text.Rasterize("Pello\nPello", null, 32)!;

        // The width comes from the widest line, so repeating the same line must leave it
        // unchanged.
        Assert.Equal(one.Width, two.Width);
        Assert.InRange(two.Height / (double)one.Height, 1.5, 2.2);
    }

    /// <summary>
    /// Empty text and a zero, negative or NaN size must all give null, which callers have to
    /// expect.
    /// </summary>
    [Theory]
    [InlineData("", 32f)]
    [InlineData("Pello", 0f)]
    [InlineData("Pello", -4f)]
    [InlineData("Pello", float.NaN)]
    public void Nothing_to_draw_gives_no_raster(string value, float size)
    {
        using var text = new TextRasterizer();

        Assert.Null(text.Rasterize(value, null, size));
    }

    /// <summary>
    /// Only a bold suffix is split off, whatever its case or the spaces around the colon; another
    /// suffix, as in Odd:Name, stays part of the family name.
    /// </summary>
    [Theory]
    [InlineData("DejaVu Sans", "DejaVu Sans", false)]
    [InlineData("DejaVu Sans:bold", "DejaVu Sans", true)]
    [InlineData("DejaVu Sans : Bold", "DejaVu Sans", true)]
    [InlineData("Odd:Name", "Odd:Name", false)]
    public void Font_names_carry_an_optional_bold(string name, string family, bool bold)
    {
        Assert.Equal((family, bold), FontResolver.Split(name));
    }

    [Fact]
    public void An_unknown_family_falls_back_to_an_installed_font()
    {
        using var fonts = new FontResolver();

        var typeface = fonts.Resolve("No Such Family 12345");

        Assert.NotNull(typeface);
        // A different family name proves that a substitute was returned.
        Assert.NotEqual("No Such Family 12345", typeface.FamilyName);
    }
}
