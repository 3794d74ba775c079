namespace Pello.Platform.Desktop;

/// <summary>
/// Where the game's picture sits in the window. The screens are laid out for landscape shapes from 4:3 to 12:5 and
/// fit any of those themselves; a window narrower or wider than that shows the picture at the nearest of them,
/// centred and at full size, and the rest of the window is filled, so nothing is ever stretched.
/// </summary>
public static class Letterbox
{
    public const float NarrowestAspect = 4f / 3f;
    public const float WidestAspect = 12f / 5f;

    /// <summary>The picture's rectangle in window pixels.</summary>
    public static (int X, int Y, int Width, int Height) Fit(int width, int height)
    {
        if (width <= 0 || height <= 0) return (0, 0, Math.Max(width, 0), Math.Max(height, 0));
        float aspect = (float)width / height;
        if (aspect < NarrowestAspect)
        {
            int h = Math.Min(height, (int)MathF.Round(width / NarrowestAspect));
            return (0, (height - h) / 2, width, h);
        }
        if (aspect > WidestAspect)
        {
            int w = Math.Min(width, (int)MathF.Round(height * WidestAspect));
            return ((width - w) / 2, 0, w, height);
        }
        return (0, 0, width, height);
    }
}
