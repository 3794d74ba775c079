using System.Numerics;
using Pello.Platform.Core;

/// <summary>The main camera's visible world size, for a camera centred on the origin.</summary>
/// <remarks>Main thread; needs a main camera.</remarks>
public static class ScreenSize
{
    public static float GetScreenToWorldWidth() => 2f * TopRight().X;

    public static float GetScreenToWorldHeight() => 2f * TopRight().Y;

    /// <summary>The world point at a viewport position (0..1 from the lower-left) of the camera.</summary>
    public static Vector2 ViewportToWorld(Camera camera, float x, float y)
    {
        Vector2 screen = camera.Engine.Renderer.ScreenSize;
        // Viewport y runs up, screen pixels run down.
        return camera.ScreenToWorld(new Vector2(x * screen.X, (1f - y) * screen.Y));
    }

    private static Vector2 TopRight() =>
        Engine.Current?.MainCamera is { } camera ? ViewportToWorld(camera, 1f, 1f) : Vector2.Zero;
}
