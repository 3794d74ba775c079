namespace Pello.Platform.UI;

/// <summary>Where a root canvas lives.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything, in screen pixels; no camera involved.</summary>
    ScreenSpaceOverlay,

    /// <summary>Fills the view of <see cref="Canvas.WorldCamera"/> and sorts against its sprites.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle placed in the world by its transform, seen through a camera.</summary>
    WorldSpace,
}
