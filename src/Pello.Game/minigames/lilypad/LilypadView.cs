using System.Numerics;
using Pello.Platform.Core;

namespace Games.Lilypad;

/// <summary>The main camera's view in world units, as the pads, birds and steering read it.</summary>
public static class LilypadView
{
    /// <summary>Lower-left and upper-right corners of what the main camera shows (the reference screen without one).</summary>
    public static (Vector2 LowerLeft, Vector2 UpperRight) Corners(Engine engine)
    {
        Vector2 screen = engine.Renderer.ScreenSize;
        if (engine.MainCamera is not { } camera) return (Vector2.Zero, screen);
        return (camera.ScreenToWorld(new Vector2(0f, screen.Y)), camera.ScreenToWorld(new Vector2(screen.X, 0f)));
    }
}
