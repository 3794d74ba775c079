using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Sets its canvas's match value from the aspect manager when enabled, and again when the window is resized.</summary>
/// <remarks>Main thread.</remarks>
public class BasicUIScaler : Component
{
    public bool useDefaultSettings;

    protected override void OnEnable()
    {
        Change();
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDisable() => DeviceChange.OnResolutionChange -= OnResolution;

    public void Change()
    {
        if (AspectRatioManager.Instance is { } manager && GetComponent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = manager.GetCanvasScalerSize(useDefaultSettings);
    }

    private void OnResolution(Vector2 size) => Change();
}
