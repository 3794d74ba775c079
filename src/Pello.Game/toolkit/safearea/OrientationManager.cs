using Pello;
using Pello.Platform.Core;
using Pello.Platform.Device;

/// <summary>
/// Allows only the two landscape orientations, and remembers and restores the orientation around full-screen ads.
/// A desktop window is always landscape; the calls are kept but change nothing visible.
/// </summary>
public class OrientationManager : SingletonComponent<OrientationManager>
{
    public ScreenOrientation startingOrientation = ScreenOrientation.LandscapeRight;

    protected override void Start()
    {
        if (PlatformServices.Device is not { } device) return;
        device.AutorotateToLandscapeLeft = true;
        device.AutorotateToLandscapeRight = true;
        device.AutorotateToPortrait = false;
        device.AutorotateToPortraitUpsideDown = false;
    }

    public void SaveOrientation()
    {
        if (PlatformServices.Device is { } device) startingOrientation = device.Orientation;
    }

    public void Orient()
    {
        if (PlatformServices.Device is { } device) device.Orientation = startingOrientation;
    }
}
