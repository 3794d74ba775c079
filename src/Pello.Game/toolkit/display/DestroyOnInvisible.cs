using System.Numerics;
using Pello.Platform.Core;

/// <summary>Destroys its object once its sprite, seen by a camera before, is seen by none.</summary>
public class DestroyOnInvisible : Component
{
    // Objects start off screen (spawned at an edge, placed before the camera moves); only leaving the view counts.
    private bool _seen;

    protected override void LateUpdate()
    {
        if (GetComponent<SpriteRenderer>() is not { } sprite) return;
        Vector2 half = sprite.Size * Transform.LossyScale / 2f;
        Vector2 c = Transform.Position2D;
        foreach (Camera camera in Engine.FindObjectsByType<Camera>())
        {
            Vector2 min = camera.WorldToScreen(c - half), max = camera.WorldToScreen(c + half);
            float left = MathF.Min(min.X, max.X), right = MathF.Max(min.X, max.X);
            float top = MathF.Min(min.Y, max.Y), bottom = MathF.Max(min.Y, max.Y);
            if (right >= 0f && left <= ScreenInfo.Width && bottom >= 0f && top <= ScreenInfo.Height)
            {
                _seen = true;
                return;
            }
        }
        if (_seen) SceneObject.Destroy();
    }
}
