using Pello.Platform.Desktop;

namespace Pello.Desktop.Tests;

public class WindowFitTests
{
    [Theory]
    // wanted, work area: what the first window gets
    [InlineData(1280, 720, 1920, 1080, 1280, 720)] // room enough: as wanted
    [InlineData(1280, 720, 1280, 720, 1280, 720)]  // just room enough
    [InlineData(1280, 720, 1024, 768, 1024, 576)]  // too narrow: the same shape, smaller
    [InlineData(1280, 720, 1229, 666, 1184, 666)]  // a framed window on a laptop with a panel: the height decides
    [InlineData(1280, 720, 1440, 600, 1066, 600)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]       // screen unknown: as wanted
    [InlineData(1280, 720, 800, 600, 800, 480)]    // the shape gives way to the minimum, which the screen still holds
    [InlineData(1280, 720, 600, 400, 600, 400)]    // a screen below the minimum: all of it
    public void TheFirstWindowFitsTheWorkArea(int width, int height, int areaWidth, int areaHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight),
            WindowFit.FirstSize(width, height, areaWidth, areaHeight, RaylibWindow.MinimumWidth, RaylibWindow.MinimumHeight));
    }
}
