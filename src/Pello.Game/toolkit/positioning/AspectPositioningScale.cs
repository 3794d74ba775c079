using System.Numerics;
using Pello.Platform.Core;

/// <summary>Sets the object's local scale for the screen's class (when created and enabled, if instant; on resize).</summary>
public class AspectPositioningScale : AspectValueComponent<Vector3>
{
    public bool _DoInstant = true;

    protected override void Awake()
    {
        if (_DoInstant) Set();
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnEnable()
    {
        if (_DoInstant) Set();
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= OnResolution;

    /// <summary>Applies the class's scale and returns the resulting local scale.</summary>
    public Vector3 Set()
    {
        if (For(CameraLookup.MainAspect(), true) is { } s) Transform.LocalScale = new Vector2(s.X, s.Y);
        Vector2 now = Transform.LocalScale;
        return new Vector3(now, 1f);
    }

    private void OnResolution(Vector2 size) => Set();
}
