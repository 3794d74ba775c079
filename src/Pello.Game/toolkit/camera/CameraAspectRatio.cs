using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

/// <summary>
/// Sizes its camera to show a fixed world width (wider on very wide screens). Fits when created and again whenever
/// the window is resized.
/// </summary>
/// <remarks>Main thread; needs a camera on its object.</remarks>
public class CameraAspectRatio : Component
{
    public float sizeInMeters = 5f;
    public float _ExtraWide;
    public float orthoSize;
    public float _AspectTarget;
    public Vector3 camResetPosition;

    private bool _widened;

    protected override void Awake()
    {
        camResetPosition = Transform.Position;
        Fit();
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= OnResolution;

    /// <summary>Tweens the camera back to where and how large it was fitted.</summary>
    public void ResetPosition()
    {
        Transform.TweenMove(camResetPosition, 0.5f).SetLink(this);
        if (GetComponent<Camera>() is { } camera) camera.TweenOrthoSize(_AspectTarget, 0.5f).SetLink(this);
    }

    private void Fit()
    {
        bool wide = CameraLookup.MainAspect() is ExtensionMethods.AspectRatios.Foldable
            or ExtensionMethods.AspectRatios.TwentyOneNine or ExtensionMethods.AspectRatios.ExtraWide;
        // The extra width is added once, and taken back when a resized window is no longer wide.
        if (_ExtraWide > 0f && wide != _widened)
        {
            sizeInMeters += wide ? _ExtraWide : -_ExtraWide;
            _widened = wide;
        }
        if (ScreenInfo.Width <= 0f) return;
        orthoSize = sizeInMeters * ScreenInfo.Height / ScreenInfo.Width * 0.5f;
        if (GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = orthoSize;
            _AspectTarget = camera.OrthographicSize;
        }
        App.inst?.SetScreenDetails();
    }

    private void OnResolution(Vector2 size) => Fit();
}
