/*
 * Maps the screen's aspect class to an orthographic size and writes it to the camera on the same
 * object. Awake finds the camera, reads the class, applies the size and then subscribes to
 * resolution changes. Each change reads the class again and goes through SetOrthographicSize,
 * which relies on the cam and selectedAspectRatio fields being set beforehand.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Logging;

/// <summary>Sizes its camera by the screen's class from a list. Fits when created and again whenever the window is resized.</summary>
/// <remarks>Main thread.</remarks>
public class CameraSizeSetter : Component
{
    /// <summary>
    /// An orthographic size in spite of its name, used when no list entry fits the class.
    /// </summary>
    public float defaultAspect = 22f;
    public List<AspectRatioSetting> aspectRatioSettings = new();
    public ExtensionMethods.AspectRatios selectedAspectRatio;
    public Camera? cam;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        if (cam is null)
        {
            Log.Error($"[CameraSizeSetter] No camera found on {Name}.");
            return;
        }
        selectedAspectRatio = CameraLookup.MainAspect();
        SetOrthographicSize();
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= OnResolution;

    public void SetOrthographicSize()
    {
        if (cam is null) return;
        AspectRatioSetting? match = aspectRatioSettings.FirstOrDefault(s => s.aspectRatio == selectedAspectRatio);
        // The first entry for a class wins over later duplicates; an empty list gives 22 by
        // default.
        cam.OrthographicSize = match?.orthographicSize ?? defaultAspect;
        App.inst?.SetScreenDetails();
    }

    private void OnResolution(Vector2 size)
    {
        selectedAspectRatio = CameraLookup.MainAspect();
        SetOrthographicSize();
    }

    /// <summary>The size for one screen class.</summary>
    public sealed class AspectRatioSetting
    {
        public ExtensionMethods.AspectRatios aspectRatio;
        public float orthographicSize = 5f;
    }
}
