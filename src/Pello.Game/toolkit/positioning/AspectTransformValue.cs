using System.Numerics;
using Pello.Platform.Core;

/// <summary>
/// A per-screen-class value applied to the object's transform when it is created and enabled (if instant) and on
/// every resize; the subclass says which part of the transform it sets.
/// </summary>
public abstract class AspectTransformValue : AspectValueComponent<Vector3>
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

    /// <summary>Applies the screen class's value and returns what the transform holds afterwards.</summary>
    public Vector3 Set()
    {
        if (For(CameraLookup.MainAspect(), true) is { } value) Apply(value);
        return Current;
    }

    protected abstract void Apply(Vector3 value);

    protected abstract Vector3 Current { get; }

    private void OnResolution(Vector2 size) => Set();
}
