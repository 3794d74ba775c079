namespace Pello.Platform.Rendering;

/// <summary>Captured pixels: straight-alpha RGBA, 8 bits a channel, rows top to bottom, no padding.</summary>
public sealed class CapturedImage
{
    public CapturedImage(int width, int height, byte[] rgba)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "An image is at least 1 x 1.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>A fully transparent image.</summary>
    public static CapturedImage Transparent(int width, int height) => new(width, height, new byte[width * height * 4]);

    /// <summary>The (r, g, b, a) bytes of one pixel, from the top-left corner.</summary>
    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
