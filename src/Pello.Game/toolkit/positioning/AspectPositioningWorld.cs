using System.Numerics;
using Pello.Platform.Core;

/// <summary>Sets the object's world position for the screen's class (when created and enabled, if instant; on resize).</summary>
public class AspectPositioningWorld : AspectValueComponent<Vector3>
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

    /// <summary>Applies the class's position and returns the resulting world position.</summary>
    public Vector3 Set()
    {
        if (For(CameraLookup.MainAspect(), true) is { } p) Transform.Position = p;
        return Transform.Position;
    }

    private void OnResolution(Vector2 size) => Set();
}
