/*
 * Checks that the desktop device reports its window as the screen, announces a size only when it
 * changes, and keeps a fixed landscape orientation.
 */
using Pello.Platform.Device;

namespace Pello.Platform.Tests.Services;

public sealed class DeviceInfoTests
{
    [Fact]
    public void TheWindowIsTheScreenAndResizesAreAnnouncedOnce()
    {
        var device = new DesktopDeviceInfo("3f2b9c1e-8a4d-4f6e-9b1a-2c3d4e5f6a7b", 1280, 720);
        var seen = new List<(int, int)>();
        device.ScreenSizeChanged += (w, h) => seen.Add((w, h));

        // Equal to the size given to the constructor, so no event. Of the two 1600 by 900 calls
        // only the first differs from the current size, which leaves one entry in seen.
        device.SetScreenSize(1280, 720);
        device.SetScreenSize(1600, 900);
        device.SetScreenSize(1600, 900);
        device.Orientation = ScreenOrientation.Portrait;

        Assert.Equal(new[] { (1600, 900) }, seen);
        Assert.Equal(new PixelRect(0, 0, 1600, 900), device.SafeArea);
        Assert.Empty(device.Cutouts);
        Assert.Equal(ScreenOrientation.LandscapeLeft, device.Orientation);
        Assert.True(device.SystemMemoryMB > 0);
        Assert.True(device.ProcessorCount > 0);
        Assert.Equal("3f2b9c1e-8a4d-4f6e-9b1a-2c3d4e5f6a7b", device.DeviceUniqueIdentifier);
    }
}
