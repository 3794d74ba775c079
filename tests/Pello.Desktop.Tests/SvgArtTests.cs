/*
 * Checks the SVG reader from parsing to pixels without opening a window. Most cases use a small
 * document whose shapes sit at known places, so single pixels can be compared with exact or nearly
 * exact colours. Parsing reports failure through a null result and an error text, and a parsed art
 * can then be rasterized at a chosen size.
 */
using Pello.Platform.Desktop;

namespace Pello.Desktop.Tests;

public class SvgArtTests
{
    // A white square, a half-transparent red square and a transparent corner, in a 4 x 4 document.
    private const string Squares =
        "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4' viewBox='0 0 4 4'>" +
        "<rect x='0' y='0' width='2' height='2' fill='#FFFFFF'/>" +
        "<rect x='2' y='0' width='2' height='2' fill='#FF0000' fill-opacity='0.5'/>" +
        "<circle cx='1' cy='3' r='1' fill='#00FF00'/></svg>";

    /// <summary>
    /// The 64 x 16 case has a different shape from the square document, so it only passes if each
    /// axis is scaled on its own: the white square then covers 32 x 8 pixels, and the sample at (8,
    /// 2) falls inside it.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(40, 40)]
    [InlineData(64, 16)]
    public void Rasterizes_at_the_asked_size_stretching_the_document(int width, int height)
    {
        using var art = SvgArt.TryParse(Squares, out var error);
        Assert.NotNull(art);
        Assert.Null(error);

        var raster = art.Rasterize(width, height);

        Assert.Equal(width, raster.Width);
        Assert.Equal(height, raster.Height);
        Assert.Equal(width * height * 4, raster.Pixels.Length);
        Assert.Equal((255, 255, 255, 255), raster.PixelAt(width / 8, height / 8)); // inside the white square
        Assert.Equal((0, 0, 0, 0), raster.PixelAt(width - 1, height - 1)); // nothing drawn there
    }

    [Fact]
    public void Output_is_premultiplied_rgba()
    {
        // At 40 x 40 one document unit is 10 pixels, so pixel (30, 10) below lies in the red
        // square, which spans x 20 to 39 and y 0 to 19.
        using var art = SvgArt.TryParse(Squares, out _);
        var raster = art!.Rasterize(40, 40);

        // Half-transparent red keeps its channels scaled by alpha: about (128, 0, 0, 128), not (255, 0, 0, 128).
        var (r, g, b, a) = raster.PixelAt(30, 10);
        // Half of 255 is 127.5, so the range leaves room for rounding either way.
        Assert.InRange(a, 126, 129);
        Assert.InRange(r, a - 1, a + 1);
        Assert.Equal(0, g);
        Assert.Equal(0, b);

        // Anti-aliased circle edges are partly covered; premultiplied, no channel ever exceeds alpha.
        var partial = 0;
        for (var y = 0; y < raster.Height; y++)
        for (var x = 0; x < raster.Width; x++)
        {
            var p = raster.PixelAt(x, y);
            Assert.True(p.R <= p.A && p.G <= p.A && p.B <= p.A, $"pixel ({x},{y}) = {p} is not premultiplied");
            // Only the circle can count here: the red square has no green, and the white square's
            // edges fall on whole pixels, so it has no partial alpha.
            if (p.A is > 0 and < 255 && p.G > 0) partial++;
        }
        Assert.True(partial > 0, "the circle has no soft edge");
    }

    /// <summary>
    /// Covers empty text, text that is not XML and a tag cut off before it closes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not svg at all")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'")]
    public void Malformed_svg_gives_a_reason_not_an_exception(string text)
    {
        var art = SvgArt.TryParse(text, out var error);

        Assert.Null(art);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void The_shipped_pello_art_parses_and_draws()
    {
        var root = Pello.Platform.Assets.AssetRoot.Locate();
        Assert.NotNull(root);
        var text = Pello.Desktop.GameRunner.SvgReader(new Pello.Platform.Assets.AssetStore(root, loadInBackground: false))("art/characters/pello");
        Assert.NotNull(text);

        using var art = SvgArt.TryParse(text, out var error);
        Assert.True(art is not null, error);
        var raster = art.Rasterize(200, 200);
        // A clear corner and an opaque centre show that something was drawn and that no background
        // fills the picture.
        Assert.Equal((0, 0, 0, 0), raster.PixelAt(0, 0));
        Assert.Equal(255, raster.PixelAt(100, 100).A);
    }
}
