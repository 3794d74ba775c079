namespace Pello.Platform.Desktop;

/// <summary>The size of the first window on a given screen: the wanted size, made smaller where the screen is.</summary>
public static class WindowFit
{
    /// <summary>
    /// The share of a window manager's work area a first window may take: the manager adds a frame around it, and
    /// its size is known only once the window is shown.
    /// </summary>
    public const double FramedShare = 0.9;

    /// <summary>
    /// The wanted size when it fits the area, else the largest size of the same shape that does. It never goes below
    /// the minimum while the area holds the minimum; an unknown (empty) area changes nothing.
    /// </summary>
    public static (int Width, int Height) FirstSize(int width, int height, int areaWidth, int areaHeight, int minWidth, int minHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (areaWidth <= 0 || areaHeight <= 0) return (width, height);
        double scale = Math.Min(1, Math.Min(areaWidth / (double)width, areaHeight / (double)height));
        int w = (int)Math.Floor(width * scale), h = (int)Math.Floor(height * scale);
        return (Math.Max(w, Math.Min(minWidth, areaWidth)), Math.Max(h, Math.Min(minHeight, areaHeight)));
    }
}
