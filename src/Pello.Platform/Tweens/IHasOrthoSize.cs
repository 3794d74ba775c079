namespace Pello.Platform.Tweens;

/// <summary>An orthographic camera's size (half the visible height in world units).</summary>
public interface IHasOrthoSize
{
    float OrthographicSize { get; set; }
}
