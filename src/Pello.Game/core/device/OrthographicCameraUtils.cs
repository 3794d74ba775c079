using Pello.Platform.Core;

/// <summary>Camera sizes that let a sprite fill the view.</summary>
public static class OrthographicCameraUtils
{
    /// <summary>The orthographic size at which the sprite's bounds cover the whole view; 0 without either.</summary>
    public static float GetOrthographicSizeForSprite(SpriteRenderer? sprite, Camera? camera)
    {
        if (sprite is null || sprite.IsDestroyed || camera is null || camera.IsDestroyed) return 0f;
        var screen = camera.Engine.Renderer.ScreenSize;
        float aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        var size = sprite.Size * sprite.Transform.LossyScale;
        return MathF.Min(size.Y / 2f, size.X / (2f * aspect));
    }
}
