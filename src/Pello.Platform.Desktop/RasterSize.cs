using System.Numerics;

namespace Pello.Platform.Desktop;

/// <summary>Picks the pixel size to rasterize at from how large a quad is drawn on screen.</summary>
internal static class RasterSize
{
    public const int MaxSide = 4096;

    /// <summary>
    /// The drawn size of one side rounded up to a step of about 3 %, so a quad that grows or shrinks every frame
    /// (a tween) reuses a few rasters instead of making a new one each frame, and is never drawn more than 3 % down.
    /// </summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > 0)) return 0;
        var n = (int)MathF.Min(MaxSide, MathF.Ceiling(pixels - 0.01f));
        if (n < 1) n = 1;
        var step = Math.Max(1, n / 32);
        return Math.Min(MaxSide, (n + step - 1) / step * step);
    }

    /// <summary>Screen pixels that one local unit along x and along y covers under a transform.</summary>
    public static Vector2 AxisScale(in Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>Font size rounded to a quarter pixel, as the cache key counts it.</summary>
    public static int FontQuarterPixels(float pixelSize) => (int)MathF.Round(MathF.Min(pixelSize, 2048f) * 4f);
}
