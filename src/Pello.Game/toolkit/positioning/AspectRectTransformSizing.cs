using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Sets the element's size for the screen's class each time it is enabled, and when the window is resized.</summary>
public class AspectRectTransformSizing : AspectValueComponent<Vector2>
{
    protected override void OnEnable()
    {
        Apply();
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDisable() => DeviceChange.OnResolutionChange -= OnResolution;

    public void Apply()
    {
        if (For(CameraLookup.MainAspect(), false) is { } size && GetComponent<RectTransform>() is { } rect) rect.SizeDelta = size;
    }

    private void OnResolution(Vector2 size) => Apply();
}
