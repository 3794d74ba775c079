namespace Pello.Platform.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the canvas scale.</summary>
public enum ScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution fitted to the screen, blending width and height by the match value.</summary>
    ScaleWithScreenSize,
}
