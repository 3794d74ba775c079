using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

public partial class ScreenshotManager
{
    /// <summary>What the main camera sees, at the screen's size (with the interface when the overlay is shown).</summary>
    public void TakeScreenshot(bool showOverlay, Action<string, CapturedImage>? callback, string identifier)
    {
        Pend(callback);
        if (Engine.MainCamera is { } camera) StartRoutine(CameraCapture(camera, null, showOverlay, false, false, CameraFile, identifier));
    }

    public void TakeScreenshotWithMainCamera(bool showOverlay, Action<string, CapturedImage>? callback, string identifier) =>
        TakeScreenshot(showOverlay, callback, identifier);

    /// <summary>A camera like the main one, placed at <paramref name="position"/> with its own size.</summary>
    public void TakeScreenshotWithMainCamera(bool showOverlay, Vector3 position, float orthographicSize,
        Action<string, CapturedImage>? callback, string identifier)
    {
        Pend(callback);
        if (Engine.MainCamera is not { } main) return;
        var temp = new SceneObject("Screenshot Camera");
        SceneObject.Scene?.Add(temp);
        temp.Transform.Position = position;
        var camera = temp.AddComponent<Camera>();
        camera.ClearColor = main.ClearColor;
        camera.CullingMask = main.CullingMask;
        camera.OrthographicSize = orthographicSize;
        camera.Enabled = false; // it only renders for the capture, never into the frame
        StartRoutine(CameraCapture(camera, temp, showOverlay, false, false, CameraFile, identifier));
    }

    /// <summary>A screen-height square of the main camera's view, always with the overlay.</summary>
    public void TakeScreenshotSquare(Action<string, CapturedImage>? callback, string identifier)
    {
        Pend(callback);
        if (Engine.MainCamera is { } camera) StartRoutine(CameraCapture(camera, null, true, true, false, CameraFile, identifier));
    }

    /// <summary>The main camera's view on a transparent background (laid over another picture later).</summary>
    public void TakeScreenshotTransparent(Action<string, CapturedImage>? callback, string identifier)
    {
        Pend(callback);
        if (Engine.MainCamera is { } camera) StartRoutine(CameraCapture(camera, null, true, false, true, TransparentFile, identifier));
    }

    public void TakeScreenshotTransparentSquare(Action<string, CapturedImage>? callback, string identifier)
    {
        Pend(callback);
        if (Engine.MainCamera is { } camera) StartRoutine(CameraCapture(camera, null, true, true, true, TransparentFile, identifier));
    }

    /// <summary>The finished frame, as the player saw it.</summary>
    public void TakeScreenshotOfScreen(Action<string, CapturedImage>? callback, string identifier, bool showOverlay)
    {
        Pend(callback);
        StartRoutine(ScreenCapture(showOverlay, c => c.CaptureScreen(), ScreenFile, identifier));
    }

    /// <summary>A screen-height square of the finished frame, moved sideways by the offset and held inside the screen.</summary>
    public void TakeHeightBasedSquareScreenshot(Vector2 offset, Action<string, CapturedImage>? callback, string identifier, bool showOverlay)
    {
        Pend(callback);
        StartRoutine(ScreenCapture(showOverlay, c =>
        {
            var (w, h) = ScreenPixels();
            return c.CaptureRegion(new Pello.Platform.Device.PixelRect(ScreenshotGeometry.HeightSquareLeft(offset.X, w, h), 0, h, h));
        }, SquareFile, identifier));
    }

    /// <summary>The screen area under an interface rectangle, cut at the screen's edges; a callback is required.</summary>
    public void TakeScreenshotOfArea(RectTransform? rect, Action<string, CapturedImage>? callback, string identifier)
    {
        if (rect is null)
        {
            Pello.Platform.Logging.Log.Error("ScreenshotManager: RectTransform is null. A valid area must be provided.");
            return;
        }
        if (callback is null)
        {
            Pello.Platform.Logging.Log.Error("ScreenshotManager: Callback is null. A valid callback must be provided.");
            return;
        }
        onScreenshotComplete = callback;
        StartRoutine(ScreenCapture(false, c =>
        {
            var corners = rect.GetWorldCorners();
            var (w, h) = ScreenPixels();
            var area = ScreenshotGeometry.Area(corners[0], corners[2], w, h);
            return area.Width > 0 && area.Height > 0 ? c.CaptureRegion(area) : null;
        }, AreaFile, identifier));
    }

    /// <summary>Shows the overlay, when there is one, for the capture under way.</summary>
    public void SetOverlayUI() => _OverlayUI?.SetActive(true);

    private void HideOverlay() => _OverlayUI?.SetActive(false);

    private void Pend(Action<string, CapturedImage>? callback)
    {
        if (callback is not null) onScreenshotComplete = callback;
    }

    private (int Width, int Height) ScreenPixels()
    {
        var size = Engine.Renderer.ScreenSize;
        return (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
    }

    private IEnumerator CameraCapture(Camera camera, SceneObject? temp, bool overlay, bool square, bool transparent, string file, string identifier)
    {
        if (overlay) SetOverlayUI();
        yield return WaitForEndOfFrame.Instance;
        var (w, h) = ScreenPixels();
        if (square) w = h;
        DrawList view = Engine.BuildCameraView(camera, new Vector2(w, h), includeInterface: overlay);
        if (!transparent) view.Add(Backdrop(camera.ClearColor, w, h));
        view.Sort();
        CapturedImage image = Grabber.Capture.RenderToImage(view, w, h);
        temp?.Destroy();
        if (overlay) HideOverlay();
        SaveScreenshotAsync(image, Path.Combine(Folder, file), identifier).Forget(this);
    }

    private IEnumerator ScreenCapture(bool overlay, Func<IScreenCapture, CapturedImage?> read, string file, string identifier)
    {
        if (overlay) SetOverlayUI();
        yield return WaitForEndOfFrame.Instance;
        Grabber.AfterFrameDrawn(capture =>
        {
            CapturedImage? image = read(capture);
            if (overlay) HideOverlay();
            if (image is not null) SaveScreenshotAsync(image, Path.Combine(Folder, file), identifier).Forget(this);
        });
    }

    // Off-screen targets clear to transparent; an opaque capture gets the camera's background under everything.
    private static DrawCommand Backdrop(Color color, int w, int h) => new()
    {
        Kind = DrawKind.Rect,
        Size = new Vector2(w, h),
        Transform = Matrix3x2.Identity,
        Color = color,
        SortKey = long.MinValue,
        Source = "Screenshot Backdrop",
    };
}
