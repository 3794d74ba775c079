using Pello.Platform.Device;
using Pello.Platform.Services;

namespace Pello;

/// <summary>The device and the link opener, as start-up installs them; null in tests that don't need them.</summary>
/// <remarks>Main thread.</remarks>
public static class PlatformServices
{
    /// <summary>Screen, cutouts and the device's unique identifier.</summary>
    public static IDeviceInfo? Device
    {
        get => ServiceRoot.Current.Device;
        set => ServiceRoot.Current.Device = value;
    }

    /// <summary>Opens outside links (mail included).</summary>
    public static IUrlOpener? UrlOpener
    {
        get => ServiceRoot.Current.UrlOpener;
        set => ServiceRoot.Current.UrlOpener = value;
    }
}
