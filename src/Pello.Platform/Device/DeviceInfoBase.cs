/*
 * Holds the window size and derives the screen answers from it, leaving memory and processor count
 * to subclasses. After construction the size changes only through SetScreenSize, and SafeArea is
 * computed from it on each read. The autorotation and keep-awake flags are merely stored.
 */
namespace Pello.Platform.Device;

/// <summary>The window-as-screen behaviour shared by the desktop and the test device.</summary>
/// <remarks>Main thread.</remarks>
public abstract class DeviceInfoBase : IDeviceInfo
{
    private static readonly IReadOnlyList<PixelRect> NoCutouts = Array.Empty<PixelRect>();

    protected DeviceInfoBase(string deviceId, int width, int height)
    {
        // A null, empty or blank id throws, while a negative size is raised to 0; no size event
        // fires here.
        ArgumentException.ThrowIfNullOrWhiteSpace(deviceId);
        DeviceUniqueIdentifier = deviceId;
        ScreenWidth = Math.Max(0, width);
        ScreenHeight = Math.Max(0, height);
    }

    public abstract int SystemMemoryMB { get; }

    public abstract int ProcessorCount { get; }

    public int TargetFrameRate { get; set; } = 60;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public event Action<int, int>? ScreenSizeChanged;

    public void SetScreenSize(int width, int height)
    {
        // Clamping comes before the comparison, so -5 on a width of 0 counts as unchanged.
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        if (width == ScreenWidth && height == ScreenHeight) return;
        // Both values are stored before the event, so handlers read the new size and SafeArea.
        ScreenWidth = width;
        ScreenHeight = height;
        ScreenSizeChanged?.Invoke(width, height);
    }

    public PixelRect SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    public IReadOnlyList<PixelRect> Cutouts => NoCutouts;

    public ScreenOrientation Orientation
    {
        get => ScreenOrientation.LandscapeLeft;
        set { }
    }

    public bool AutorotateToPortrait { get; set; }

    public bool AutorotateToPortraitUpsideDown { get; set; }

    public bool KeepScreenAwake { get; set; }

    public bool AutorotateToLandscapeLeft { get; set; } = true;

    public bool AutorotateToLandscapeRight { get; set; } = true;

    public string DeviceUniqueIdentifier { get; }
}
