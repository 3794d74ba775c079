/*
 * Checks the PNG codec and the recording screen capture that stands on it. The codec tests encode
 * an image and decode it again, then feed in broken bytes, for which the answer must be null and
 * not an exception. The capture test runs every kind of call once, with a real file in the temp
 * folder, and compares the call log at the end.
 */
using Pello.Platform.Device;
using Pello.Platform.Rendering;

namespace Pello.Platform.Tests.Rendering;

public class PngCodecTests
{
    [Fact]
    public void Encoded_images_decode_to_the_same_pixels()
    {
        var rgba = new byte[5 * 3 * 4];
        // The cast wraps at 256, so index 7 gives 259 - 256 = 3. The 60 bytes all differ, alpha
        // included, so swapped channels, rows or pixels would show.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37);
        var image = new CapturedImage(5, 3, rgba);

        var back = PngCodec.Decode(PngCodec.Encode(image));

        Assert.NotNull(back);
        Assert.Equal((5, 3), (back.Width, back.Height));
        Assert.Equal(rgba, back.Rgba);
        Assert.Equal((5, 3), PngCodec.Size(PngCodec.Encode(image)));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13 })]
    public void Bytes_that_are_not_a_png_decode_to_null(byte[] bytes)
    {
        Assert.Null(PngCodec.Decode(bytes));
        Assert.Null(PngCodec.Size(bytes));
    }

    [Fact]
    public void A_truncated_png_decodes_to_null()
    {
        var png = PngCodec.Encode(CapturedImage.Transparent(40, 40));

        Assert.Null(PngCodec.Decode(png[..(png.Length - 30)]));
    }

    [Fact]
    public void The_recording_capture_records_calls_writes_real_pngs_and_keeps_textures()
    {
        var capture = new RecordingScreenCapture(100, 50);
        // The folder in the middle of this path does not exist yet, so SavePng has to create it
        // before writing.
        var path = Path.Combine(Path.GetTempPath(), $"pello-capture-{Guid.NewGuid():N}", "shot.png");

        var screen = capture.CaptureScreen();
        // The screen is 100 x 50, so a 20 x 20 region at (90, 40) is clipped to 10 x 10. The next
        // one starts at x = 200, wholly outside, and gives null.
        var region = capture.CaptureRegion(new PixelRect(90, 40, 20, 20));
        Assert.Null(capture.CaptureRegion(new PixelRect(200, 0, 10, 10)));
        var off = capture.RenderToImage(new DrawList(), 16, 8);
        Assert.True(capture.SavePng(off, path));
        Assert.True(capture.LoadTexture("shot", File.ReadAllBytes(path)));
        Assert.False(capture.LoadTexture("junk", [1, 2]));

        Assert.Equal((100, 50), (screen.Width, screen.Height));
        Assert.Equal((10, 10), (region!.Width, region.Height));
        Assert.Equal((16, 8), (capture.Textures["shot"].Width, capture.Textures["shot"].Height));
        // The log keeps the size asked for, not the clipped one, and also lists the calls that
        // came back null or false.
        Assert.Equal(["screen", "region 90,40 20x20", "region 200,0 10x10", "render 16x8 (0 commands)", "save " + path, "load shot", "load junk"], capture.Calls);
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }
}
