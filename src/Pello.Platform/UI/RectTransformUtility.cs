using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Screen ↔ rect conversions. Screen points are pixels, y down. Without a camera, world space is the overlay
/// canvases' space (pixels from the lower-left corner); with one, it is that camera's world. Main thread only.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A world point to screen pixels through <paramref name="camera"/>, or the overlay mapping when null.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector2 world)
    {
        var screen = ScreenSize(camera);
        return camera is null ? new Vector2(world.X, screen.Y - world.Y) : Vector2.Transform(world, camera.WorldToScreenMatrix(screen));
    }

    /// <summary>A screen point to world space through <paramref name="camera"/>, or the overlay mapping when null.</summary>
    public static Vector2 ScreenToWorldPoint(Camera? camera, Vector2 screen)
    {
        var size = ScreenSize(camera);
        if (camera is null) return new Vector2(screen.X, size.Y - screen.Y);
        return Matrix3x2.Invert(camera.WorldToScreenMatrix(size), out var inv) ? Vector2.Transform(screen, inv) : Vector2.Zero;
    }

    /// <summary>The screen point in <paramref name="rect"/>'s local space; false when the rect's placement has no inverse.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        var world = ScreenToWorldPoint(camera, screen);
        if (!Matrix3x2.Invert(rect.Transform.WorldMatrix, out var inv)) { local = default; return false; }
        local = Vector2.Transform(world, inv);
        return true;
    }

    /// <summary>True when the screen point lies inside the rect.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>Where the rect's centre appears on screen, through its canvas's camera.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect)
    {
        var canvas = rect.GetComponentInParent<Canvas>();
        canvas?.RootCanvas.UpdateRoot(ScreenSize(canvas.EventCamera));
        var world = rect.Transform.TransformPoint(rect.Rect.Center);
        return WorldToScreenPoint(canvas?.EventCamera, world);
    }

    private static Vector2 ScreenSize(Camera? camera) =>
        (camera?.Engine ?? Engine.Current)?.Renderer.ScreenSize ?? new Vector2(1920f, 1080f);
}
