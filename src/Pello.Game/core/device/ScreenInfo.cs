using System.Drawing;
using System.Numerics;
using Pello;
using Pello.Platform.Core;

/// <summary>
/// The screen as the fitting components see it: the window's size in pixels (the renderer's), its safe area (the whole
/// window on the desktop, which has no notches) and the device's orientation.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class ScreenInfo
{
    /// <summary>Width and height in pixels; zero without an engine.</summary>
    public static Vector2 Size => Engine.Current?.Renderer.ScreenSize ?? Vector2.Zero;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    /// <summary>Width over height; 0 for an empty screen.</summary>
    public static float Aspect => Height > 0f ? Width / Height : 0f;

    /// <summary>The part of the screen guaranteed visible, lower-left origin.</summary>
    public static RectangleF SafeArea
    {
        get
        {
            Vector2 size = Size;
            if (PlatformServices.Device is { } device && device.ScreenWidth == (int)size.X && device.ScreenHeight == (int)size.Y)
            {
                var r = device.SafeArea;
                return new RectangleF(r.X, r.Y, r.Width, r.Height);
            }
            return new RectangleF(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>Set by tests to hold the device another way; null reads the device.</summary>
    public static DeviceOrientation? OrientationOverride { get; set; }

    /// <summary>The device's orientation; a desktop window is always landscape.</summary>
    public static DeviceOrientation Orientation => OrientationOverride ?? PlatformServices.Device?.Orientation switch
    {
        Pello.Platform.Device.ScreenOrientation.Portrait => DeviceOrientation.Portrait,
        Pello.Platform.Device.ScreenOrientation.PortraitUpsideDown => DeviceOrientation.PortraitUpsideDown,
        Pello.Platform.Device.ScreenOrientation.LandscapeRight => DeviceOrientation.LandscapeRight,
        _ => DeviceOrientation.LandscapeLeft,
    };
}
