namespace Pello.Platform.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Pello";

    /// <summary>
    /// Opens smaller, with the same shape, where the screen's work area has no room for the size above, and then
    /// centred in it. Off by default: tests ask for exact sizes.
    /// </summary>
    public bool FitToScreen { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second Raylib paces to; 0 runs unpaced.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>4x multisampling, for the edges of rotated quads.</summary>
    public bool Msaa { get; init; } = true;
}
