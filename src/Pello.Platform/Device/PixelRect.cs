namespace Pello.Platform.Device;

/// <summary>A rectangle on the screen in pixels, from the window's bottom-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
