using System.Numerics;
using Pello.Platform.Core;

namespace Drovi.Touch;

// The sizes and the bound that keep the view inside the background picture.
public partial class DroviDragCamera
{
    private const float SizeWithoutBackground = 5.5f;
    private const float MaxSizeWithoutBackground = 5.0f;

    /// <summary>Sets the background whose bounds limit the view.</summary>
    public void SetRenderer(SpriteRenderer? renderer) => _Renderer = renderer;

    /// <summary>The background; found on the first object marked <see cref="Boundary"/> when none was set.</summary>
    public SpriteRenderer? GetRenderer()
    {
        if (_Renderer is { IsDestroyed: false }) return _Renderer;
        _Renderer = Engine.FindObjectByType<Boundary>(includeInactive: true)?.GetComponent<SpriteRenderer>();
        return _Renderer;
    }

    /// <summary>The largest orthographic size at which the view fits inside the background.</summary>
    public float GetCameraSize()
    {
        if (!TryBackground(out _, out Vector2 e)) return SizeWithoutBackground;
        float a = ScreenAspect();
        return a >= e.X / e.Y ? e.X / a : e.Y;
    }

    /// <summary>The same fit, for the camera's own aspect (the screen's here).</summary>
    public float GetMaxCameraSize()
    {
        if (!TryBackground(out _, out Vector2 e)) return MaxSizeWithoutBackground;
        return MathF.Min(e.Y, e.X / ScreenAspect());
    }

    public float GetMinCameraSize() => 3.5f;

    /// <summary>The target limited so the view of orthographic size <paramref name="size"/> stays on the background.</summary>
    public Vector3 ClampCamera(Vector3 targetPosition, float size, bool ignoreObjLook)
    {
        if (!TryBackground(out Vector2 p, out Vector2 e) || Cam is not { } cam) return Vector3.Zero;
        if (size < 0f) size = cam.OrthographicSize;
        float hw = size * ScreenAspect();
        float minX = p.X - e.X + hw, maxX = p.X + e.X - hw;
        float minY = p.Y - e.Y + size, maxY = p.Y + e.Y - size;
        if (inObjLook && !ignoreObjLook) minX -= 0.8f * hw;
        // The lower limit wins when the two cross.
        float x = MathF.Max(minX, MathF.Min(targetPosition.X, maxX));
        float y = MathF.Max(minY, MathF.Min(targetPosition.Y, maxY));
        return new Vector3(x, y, Transform.Position.Z);
    }

    /// <summary>Whether the target is above the lowest y the current size allows.</summary>
    public bool InsideBoundsY(Vector3 targetPosition)
    {
        if (!TryBackground(out Vector2 p, out Vector2 e) || Cam is not { } cam) return true;
        return targetPosition.Y > p.Y - e.Y + cam.OrthographicSize;
    }

    private float ScreenAspect()
    {
        Vector2 screen = Engine.Renderer.ScreenSize;
        return screen.Y > 0f ? screen.X / screen.Y : 16f / 9f;
    }

    // The background's centre and half extents in world units.
    private bool TryBackground(out Vector2 centre, out Vector2 halfExtents)
    {
        centre = halfExtents = Vector2.Zero;
        if (GetRenderer() is not { } r) return false;
        centre = r.Transform.Position2D;
        Vector2 scale = r.Transform.LossyScale;
        halfExtents = new Vector2(MathF.Abs(r.Size.X * scale.X), MathF.Abs(r.Size.Y * scale.Y)) / 2f;
        return halfExtents.X > 0f && halfExtents.Y > 0f;
    }
}
