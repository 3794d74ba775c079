using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Sets the element's anchored position for the screen's class when created, and again when the window is resized.</summary>
public class AspectPositioning : AspectValueComponent<Vector2>
{
    protected override void Awake()
    {
        Do();
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= OnResolution;

    public void Do()
    {
        if (For(CameraLookup.MainAspect(), false) is { } p && GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = p;
    }

    private void OnResolution(Vector2 size) => Do();
}
