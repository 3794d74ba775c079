using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

/// <summary>
/// An orthographic 2D camera. It looks at its object's world x/y (rotation is not applied) and shows
/// 2 × <see cref="OrthographicSize"/> world units from the bottom to the top of the screen. Cameras draw in order of
/// <see cref="Depth"/> (lowest first); the lowest one's <see cref="ClearColor"/> clears the frame.
/// </summary>
public sealed class Camera : Component, IHasOrthoSize
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color ClearColor { get; set; } = new(0.75f, 0.9f, 0.96f);

    public float Depth { get; set; }

    /// <summary>Bit i set: objects on layer i are drawn and clickable through this camera.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// When set, the camera draws the layers of its culling mask into this texture each frame, cleared to transparent
    /// black, before the screen cameras; it then draws nothing on the screen and takes no clicks. Once the texture
    /// is released the camera draws nothing until it is given another (or null, for the screen).
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>True while the camera is set to draw off screen.</summary>
    public bool DrawsToTexture => TargetTexture is not null;

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Screen pixels per world unit for a screen of the given size.</summary>
    public float PixelsPerUnit(Vector2 screenSize) => OrthographicSize > 0f ? screenSize.Y / (2f * OrthographicSize) : 0f;

    /// <summary>World (y up) to screen pixels (y down, origin top left).</summary>
    public Matrix3x2 WorldToScreenMatrix(Vector2 screenSize)
    {
        var c = Transform.Position2D;
        float ppu = PixelsPerUnit(screenSize);
        return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(screenSize.X / 2f, screenSize.Y / 2f);
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix(Engine.Renderer.ScreenSize));

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix(Engine.Renderer.ScreenSize), out var inv) ? Vector2.Transform(screen, inv) : Transform.Position2D;

    protected override void OnEnable() => LiveEngine!.Cameras.Add(this);

    protected override void OnDisable() => LiveEngine?.Cameras.Remove(this);
}
