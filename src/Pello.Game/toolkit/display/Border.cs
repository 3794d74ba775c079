/*
 * Start fixes two world points, the middle of the sprite's bottom and top edges, and Update tests
 * them against the screen until one is inside.
 */
using System.Numerics;
using Pello.Platform.Core;

/// <summary>Tells listeners once when its sprite first comes into view, then removes itself.</summary>
public class Border : Component
{
    /// <summary>Raised once, then cleared.</summary>
    public static event Action? _BecameVisible;

    private Vector2 _bottom, _top;
    private Camera? _camera;

    protected override void Start()
    {
        _camera = Engine.MainCamera;
        float half = (GetComponent<SpriteRenderer>()?.Size.Y ?? 0f) / 2f;
        // Taken once, so later movement of the object does not move the tested points.
        _bottom = Transform.TransformPoint(new Vector2(0f, -half));
        _top = Transform.TransformPoint(new Vector2(0f, half));
    }

    protected override void Update()
    {
        if (_camera is null || (!Inside(_camera.WorldToScreen(_bottom)) && !Inside(_camera.WorldToScreen(_top)))) return;
        _BecameVisible?.Invoke();
        // The event is static, so the first border seen also clears the listeners for the others.
        _BecameVisible = null;
        DestroyComponent();
    }

    private static bool Inside(Vector2 p) => p.X > 0f && p.X < ScreenInfo.Width && p.Y > 0f && p.Y < ScreenInfo.Height;
}
