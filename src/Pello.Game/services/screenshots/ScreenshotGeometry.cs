using Pello.Platform.Device;

namespace Pello;

/// <summary>Where the square and area captures read the screen; pixels from the screen's bottom-left.</summary>
public static class ScreenshotGeometry
{
    /// <summary>
    /// The left edge of the h × h square: the centred square moved by the offset, held inside the screen; 0 on a
    /// screen taller than wide.
    /// </summary>
    public static int HeightSquareLeft(float offsetX, int width, int height)
    {
        int x = (int)MathF.Truncate(offsetX) + (width - height) / 2;
        return x < 0 ? 0 : Math.Min(x, Math.Max(0, width - height));
    }

    /// <summary>
    /// The screen area of a rectangle given by its bottom-left and top-right corners: the size is measured from the
    /// corners as they are, then the origin is held inside the screen and the size cut at its edges.
    /// </summary>
    public static PixelRect Area(System.Numerics.Vector2 bottomLeft, System.Numerics.Vector2 topRight, int screenWidth, int screenHeight)
    {
        float w = topRight.X - bottomLeft.X;
        float h = topRight.Y - bottomLeft.Y;
        float x = Math.Clamp(bottomLeft.X, 0f, screenWidth);
        float y = Math.Clamp(bottomLeft.Y, 0f, screenHeight);
        w = Math.Clamp(w, 0f, screenWidth - x);
        h = Math.Clamp(h, 0f, screenHeight - y);
        return new PixelRect((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(w, MidpointRounding.ToEven), (int)MathF.Round(h, MidpointRounding.ToEven));
    }
}
