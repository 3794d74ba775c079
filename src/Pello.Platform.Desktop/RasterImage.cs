namespace Pello.Platform.Desktop;

/// <summary>
/// Pixels rasterized on the CPU, ready to upload: premultiplied RGBA, 8 bits a channel, rows top to bottom,
/// no padding between rows.
/// </summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] pixels)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A raster is at least 1 x 1.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Bytes the pixels take, the same once uploaded to the GPU.</summary>
    public long ByteSize => Pixels.LongLength;

    /// <summary>The (r, g, b, a) bytes of one pixel.</summary>
    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
