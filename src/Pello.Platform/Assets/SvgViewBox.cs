namespace Pello.Platform.Assets;

/// <summary>An SVG's viewBox: the user-space rectangle its drawing maps onto its width and height.</summary>
public readonly record struct SvgViewBox(float X, float Y, float Width, float Height);
