using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Logging;

/// <summary>Puts its object on the left or right edge of the visible world, at start.</summary>
public class WallSnap : Component
{
    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    public Side _Side;
    public Camera? _Camera;

    public Camera? ActiveCamera => _Camera is { IsDestroyed: false } ? _Camera : Engine.MainCamera;

    protected override void Start()
    {
        if (ActiveCamera is not { } camera)
        {
            Log.Error($"[WallSnap] {Name}: no camera assigned and no main camera in the scene.");
            return;
        }
        // An edge of exactly 0 counts as not yet recorded.
        float x = _Side == Side.Right
            ? (Config.Screen.worldXRight != 0f ? Config.Screen.worldXRight : ScreenSize.ViewportToWorld(camera, 1f, 1f).X)
            : (Config.Screen.worldXLeft != 0f ? Config.Screen.worldXLeft : ScreenSize.ViewportToWorld(camera, 0f, 0f).X);
        Transform.Position = new Vector3(x, Transform.Position.Y, 0f);
    }
}
