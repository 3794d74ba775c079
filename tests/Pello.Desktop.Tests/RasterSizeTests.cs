/*
 * Checks how sprite sizes are rounded to shared raster sizes, and how the scale is read from a
 * transform.
 */
using System.Numerics;
using Pello.Platform.Desktop;

namespace Pello.Desktop.Tests;

public class RasterSizeTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-3f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(31.5f, 32)]
    [InlineData(320f, 320)]
    [InlineData(321f, 330)]
    [InlineData(100000f, 4096)]
    public void Bucket_rounds_up_to_a_few_percent(float pixels, int expected)
    {
        Assert.Equal(expected, RasterSize.Bucket(pixels));
    }

    [Fact]
    public void A_growing_sprite_reuses_rasters_and_is_never_drawn_much_smaller()
    {
        var sizes = new HashSet<int>();
        // About 540 widths go in and 10 to 40 distinct sizes must come out, so growth neither
        // rasterises anew at each step nor jumps coarsely.
        for (var px = 200f; px <= 400f; px += 0.37f)
        {
            var b = RasterSize.Bucket(px);
            Assert.InRange(b, px - 0.02f, px * 1.04f + 1); // float noise under a hundredth of a pixel rounds down
            sizes.Add(b);
        }
        Assert.InRange(sizes.Count, 10, 40);
    }

    [Fact]
    public void Axis_scale_ignores_rotation()
    {
        // Scale comes first, so the matrix rows keep lengths 2 and 3 whatever the angle.
        var m = Matrix3x2.CreateScale(2f, 3f) * Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(50, 60);

        var s = RasterSize.AxisScale(m);

        Assert.Equal(2f, s.X, 4);
        Assert.Equal(3f, s.Y, 4);
    }
}
