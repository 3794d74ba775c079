/*
 * Takes screenshots through ScreenshotManager with a recording capture in place of a real screen,
 * and checks the files, identifiers and callbacks that result. A capture is asked for on the main
 * thread, written to a temporary folder elsewhere and reported back on a later frame, so the tests
 * call Settle before they look at a result. The manager keeps one pending callback and a table
 * from identifiers to file paths; several tests turn on how long each survives. The geometry tests
 * need no frames, as they call plain functions.
 */
using System.Numerics;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.Device;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;

namespace Pello.Game.Tests.GameServices.Screenshots;

public sealed class ScreenshotManagerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pello-shots-").FullName;
    private readonly RecordingScreenCapture _capture = new(1920, 1080);
    private readonly RuntimeHost _rig;
    /// <summary>
    /// Assigned while the scene is built inside the constructor, so it is set before a test body
    /// runs.
    /// </summary>
    private ScreenshotManager _shots = null!;

    public ScreenshotManagerTests()
    {
        _rig = new RuntimeHost(scene =>
        {
            ServiceRoot.Current.ScreenGrabber = new ScreenGrabber(_capture, drawsAfterStep: false);
            // The folder and the grabber are set before the manager is added to the scene.
            ServiceRoot.Current.ScreenshotFolder = _folder;
            SceneArt.MainCamera(scene);
            _shots = scene.CreateObject("Screenshots").AddComponent<ScreenshotManager>();
        });
        _rig.Host.Step();
    }

    public void Dispose()
    {
        // The host is closed before its folder is deleted, and a file still in use does not fail
        // the test.
        _rig.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    // Files are written off the main thread: frames are stepped until the write came back, within real seconds.
    private bool Settle(Func<bool> done) => _rig.Host.StepUntilReal(done);

    [Fact]
    public void IdentifiersOfOneKindShareItsFileAndClearingLeavesTheFile()
    {
        string? first = null;
        _shots.TakeScreenshotOfScreen((path, _) => first = path, "gameplay", showOverlay: false);
        Assert.True(Settle(() => first is not null));
        string? second = null;
        // Waiting for the first write before the second capture keeps the two apart, since both go
        // to the same file and the later one replaces the earlier.
        _shots.TakeScreenshotOfScreen((path, _) => second = path, "share", showOverlay: false);
        Assert.True(Settle(() => second is not null));

        Assert.Equal(Path.Combine(_folder, ScreenshotManager.ScreenFile), first);
        Assert.Equal(_shots.RetrieveScreenshot("gameplay"), _shots.RetrieveScreenshot("share"));
        Assert.True(_shots.ClearScreenshot("gameplay"));
        Assert.False(_shots.HasScreenshot("gameplay"));
        // Clearing removes only the identifier's entry, so a second clear finds nothing and
        // returns false. The file stays, and "share" can still load it.
        Assert.False(_shots.ClearScreenshot("gameplay"));
        Assert.True(File.Exists(first));
        Assert.NotNull(_shots.RetrieveScreenshotAsTexture("share"));
    }

    [Fact]
    public void ACaptureWithoutCallbackFeedsTheOnePendingAndAnEmptyIdentifierRegistersNothing()
    {
        var heard = new List<string>();
        _shots.onScreenshotComplete = (path, _) => heard.Add(Path.GetFileName(path));
        // A null callback does not replace the one set above, which hears this capture and is then
        // dropped.
        _shots.TakeScreenshot(false, null, "");
        Assert.True(Settle(() => heard.Count == 1));
        _shots.TakeScreenshotOfScreen(null, "gameplay", false);
        // With no callback to wait for, the identifier's appearance marks the end of the write.
        Assert.True(Settle(() => _shots.HasScreenshot("gameplay")));

        // Still one entry: the second capture found no pending callback. The name also shows that
        // camera and screen captures go to different files.
        Assert.Equal([ScreenshotManager.CameraFile], heard);
        Assert.True(File.Exists(Path.Combine(_folder, ScreenshotManager.CameraFile)));
        Assert.Null(_shots.onScreenshotComplete);
        Assert.Contains("render 1920x1080", string.Join("|", _capture.Calls));
    }

    [Fact]
    public void LookupsOfMissingOrEmptyIdentifiersAreLoggedAndNull()
    {
        Assert.Null(_shots.RetrieveScreenshot("deco"));
        Assert.Null(_shots.RetrieveScreenshot(""));
        // The path is registered without a check that the file exists. The gap shows only when the
        // texture is read, which logs it and gives null.
        _shots.SaveScreenshotWithIdentifier(Path.Combine(_folder, "gone.png"), "overlay");
        Assert.Null(_shots.RetrieveScreenshotAsTexture("overlay"));

        Assert.Contains("ScreenshotManager: No screenshot found with identifier 'deco'.", _rig.Logs.Warnings);
        Assert.Contains("ScreenshotManager: Identifier is null or empty.", _rig.Logs.Lines);
        Assert.Contains(_rig.Logs.Lines, l => l.StartsWith("ScreenshotManager: File not found at path", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnwritableFolderLogsAndKeepsThePendingCallback()
    {
        // An ordinary file stands where the folder should be, so nothing can be created beneath it
        // and the write must fail.
        File.WriteAllText(Path.Combine(_folder, "blocker"), "");
        ServiceRoot.Current.ScreenshotFolder = Path.Combine(_folder, "blocker");
        bool called = false;
        _shots.TakeScreenshotOfScreen((_, _) => called = true, "gameplay", false);
        Assert.True(Settle(() => _rig.Logs.Lines.Count > 0));

        Assert.False(called);
        // A failed write neither calls nor clears the callback, so it stays pending, and the
        // identifier is not registered.
        Assert.NotNull(_shots.onScreenshotComplete);
        Assert.False(_shots.HasScreenshot("gameplay"));
        Assert.Contains(_rig.Logs.Lines, l => l.StartsWith("Failed to save screenshot: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The square is as wide as the screen is high. Centred on 1920x1080 its left edge is (1920 -
    /// 1080) / 2 = 420; the offset is added and the result held between 0 and 840. So -900 gives 0
    /// and 900.7 gives 840. On the portrait screen the square is wider than the screen, and the
    /// edge is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1920, 1080, 420)]
    [InlineData(-900f, 1920, 1080, 0)]
    [InlineData(900.7f, 1920, 1080, 840)]
    [InlineData(50f, 720, 1280, 0)]
    public void TheHeightSquareIsHeldInsideTheScreen(float offset, int width, int height, int left) =>
        Assert.Equal(left, ScreenshotGeometry.HeightSquareLeft(offset, width, height));

    [Fact]
    public void AnAreaBeyondTheEdgeIsCutThereAndMeasuredFromItsOwnCorners()
    {
        // The corners are 300 apart, but only 1920 - 1800 = 120 pixels are left before the right
        // edge. The height of 200 fits and is kept.
        Assert.Equal(new PixelRect(1800, 100, 120, 200), ScreenshotGeometry.Area(new Vector2(1800, 100), new Vector2(2100, 300), 1920, 1080));
        // The width comes from the unclamped left corner: 300 wide from -100, then cut to what is left of the screen.
        Assert.Equal(new PixelRect(0, 0, 300, 50), ScreenshotGeometry.Area(new Vector2(-100, -20), new Vector2(200, 30), 1920, 1080));
    }

    [Fact]
    public void CombiningLaysTheOverlaysVisiblePixelsOverTheBase()
    {
        // Both images are two pixels wide and one high, with four bytes for each pixel: red,
        // green, blue, alpha.
        var baseImage = new CapturedImage(2, 1, [10, 10, 10, 255, 20, 20, 20, 255]);
        var overlay = new CapturedImage(2, 1, [0, 0, 0, 0, 200, 0, 0, 128]);
        string? path = null;
        CapturedImage? combined = null;
        // CombineTextures takes no callback, so the result comes through the pending one, which
        // has to be set first.
        _shots.onScreenshotComplete = (p, image) => (path, combined) = (p, image);
        _shots.CombineTextures(baseImage, overlay, "overlay");

        Assert.True(Settle(() => combined is not null));
        // The first overlay pixel has alpha 0, so the base shows. The second has alpha 128 and
        // replaces the base pixel whole, alpha included; the colours are not blended.
        Assert.Equal(new byte[] { 10, 10, 10, 255, 200, 0, 0, 128 }, combined!.Rgba);
        Assert.Equal(ScreenshotManager.TransparentFile, Path.GetFileName(path));
    }
}
