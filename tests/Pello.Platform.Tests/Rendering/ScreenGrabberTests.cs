/*
 * Checks when capture work is run: at once if the host has already drawn by the end of its step,
 * otherwise not until RunPending is called.
 */
using Pello.Platform.Rendering;

namespace Pello.Platform.Tests.Rendering;

public class ScreenGrabberTests
{
    [Fact]
    public void WorkWaitsForThePostRenderHookOnlyWhereTheHostDrawsAfterTheStep()
    {
        var capture = new RecordingScreenCapture(64, 32);
        var desktop = new ScreenGrabber(capture, drawsAfterStep: true);
        var headless = new ScreenGrabber(capture, drawsAfterStep: false);
        var seen = new List<string>();

        desktop.AfterFrameDrawn(c => seen.Add("desktop " + c.CaptureScreen().Width));
        headless.AfterFrameDrawn(c => seen.Add("headless " + c.CaptureScreen().Width));
        Assert.Equal(["headless 64"], seen);

        // The exception must stay inside RunPending, and the second call must find the queue
        // empty, so "desktop 64" appears once.
        desktop.AfterFrameDrawn(_ => throw new InvalidOperationException("broken"));
        desktop.RunPending();
        desktop.RunPending();
        Assert.Equal(["headless 64", "desktop 64"], seen);
    }
}
