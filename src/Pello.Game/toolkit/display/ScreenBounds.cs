using System.Numerics;
using Pello.Platform.Core;

/// <summary>What a camera shows, in world units, and the shared screen bounds that edge-snapped and wrapping things read.</summary>
public static class ScreenBounds
{
    /// <summary>Lower-left and upper-right corners of the view of <paramref name="camera"/> (of the reference screen without one).</summary>
    public static (Vector2 LowerLeft, Vector2 UpperRight) Corners(Engine engine, Camera? camera)
    {
        Vector2 screen = engine.Renderer.ScreenSize;
        if (camera is null) return (Vector2.Zero, screen);
        return (camera.ScreenToWorld(new Vector2(0f, screen.Y)), camera.ScreenToWorld(new Vector2(screen.X, 0f)));
    }

    /// <summary>Writes the view of <paramref name="camera"/> into <see cref="Config.Screen"/>.</summary>
    public static void Store(Engine engine, Camera camera)
    {
        (Vector2 lowerLeft, Vector2 upperRight) = Corners(engine, camera);
        Config.Screen.worldXLeft = lowerLeft.X;
        Config.Screen.worldYBottom = lowerLeft.Y;
        Config.Screen.worldXRight = upperRight.X;
        Config.Screen.worldYTop = upperRight.Y;
    }
}
