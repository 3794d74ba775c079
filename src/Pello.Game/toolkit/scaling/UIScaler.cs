using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Sets its canvas's match value from the aspect manager when enabled and on every game-state change; a hidden canvas
/// keeps following, so it is right when shown. A resized window re-applies it too.
/// </summary>
/// <remarks>Main thread.</remarks>
public class UIScaler : Component
{
    public bool useDefaultSettings;

    private bool _subscribed;

    /// <summary>Tells every scaler to re-apply; the hub raises it after storing a new game state.</summary>
    public static event Action? Changed;

    internal static bool HasListeners => Changed is not null;

    internal static void RaiseChanged() => Changed?.Invoke();

    protected override void OnEnable()
    {
        Change();
        if (_subscribed) return;
        Changed += Change;
        DeviceChange.OnResolutionChange += OnResolution;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        Changed -= Change;
        DeviceChange.OnResolutionChange -= OnResolution;
        _subscribed = false;
    }

    public void Change()
    {
        if (AspectRatioManager.Instance is { } manager && GetComponent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = manager.GetCanvasScalerSize(useDefaultSettings);
    }

    private void OnResolution(Vector2 size) => Change();

    /// <summary>Forgets every listener (tests).</summary>
    public static void ResetForTests() => Changed = null;
}
