using System.Numerics;
using Pello.Platform.Core;

/// <summary>Scales its one-unit sprite to cover a camera's whole view, every frame after all updates.</summary>
public class ScaleToCameraOrthoSize : Component
{
    public Camera? targetCamera;

    protected override void LateUpdate()
    {
        if (targetCamera is null || targetCamera.IsDestroyed) return;
        float s = targetCamera.OrthographicSize;
        Transform.LocalScale = new Vector2(2f * s * ScreenInfo.Aspect, 2f * s);
    }
}
