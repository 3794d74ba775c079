using System.Drawing;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Device;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>
/// Keeps the screen's safe area in <see cref="Config.Constants.safeAreaFullscreen"/> and tells the panels when it is
/// renewed: when created, on every device rotation, on <see cref="Refresh"/> and whenever the window is resized.
/// </summary>
/// <remarks>Main thread.</remarks>
public class SaveSafeArea : SingletonComponent<SaveSafeArea>
{
    public delegate void OrientationChangeHandler(ScreenOrientation orientation);

    public RectTransform? Panel;

    /// <summary>Starts as auto-rotation; the argument of every <see cref="OnOrientationChanged"/>.</summary>
    public ScreenOrientation LastOrientation = ScreenOrientation.AutoRotation;

    public event OrientationChangeHandler? OnOrientationChanged;

    protected override void Awake()
    {
        base.Awake();
        Panel = GetComponent<RectTransform>();
        if (Panel is null)
        {
            Log.Error($"[SaveSafeArea] {Name} has no rect transform; the safe area cannot be applied.");
            SceneObject.Destroy();
        }
        ApplySafeArea(GetSafeArea());
        DeviceChange.OnOrientationChange += MyOrientationChangeCode;
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDestroy()
    {
        DeviceChange.OnOrientationChange -= MyOrientationChangeCode;
        DeviceChange.OnResolutionChange -= OnResolution;
    }

    public void ApplySafeArea(RectangleF rect)
    {
        Config.Constants.safeAreaFullscreen = rect;
        OnOrientationChanged?.Invoke(LastOrientation);
    }

    public void Refresh() => ApplySafeArea(GetSafeArea());

    public void MyOrientationChangeCode(DeviceOrientation orientation) => Refresh();

    public static RectangleF GetSafeArea() => ScreenInfo.SafeArea;

    /// <summary>True when the safe area is smaller than the screen.</summary>
    public static bool HasSafeArea()
    {
        RectangleF r = GetSafeArea();
        return r.X != 0f || r.Y != 0f || r.Width != ScreenInfo.Width || r.Height != ScreenInfo.Height;
    }

    private void OnResolution(Vector2 size) => Refresh();
}
