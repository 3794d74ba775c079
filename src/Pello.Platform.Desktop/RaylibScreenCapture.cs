/*
 * Moves pixels between the GPU and `CapturedImage`, which holds four bytes a pixel, top row first,
 * with straight alpha. Reads come from the window or from a temporary render texture the renderer
 * draws into, and both end in `ToCaptured`, which copies the native pixels into managed memory.
 * Loads go the other way: pixels are premultiplied to suit the renderer's blending, then handed to
 * it under a key. The renderer owns those textures and keeps each until its key is loaded again or
 * released, or the renderer is disposed.
 */
using Pello.Platform.Device;
using Pello.Platform.Logging;
using Pello.Platform.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Platform.Desktop;

/// <summary>
/// Capture on the Raylib window: reads the frame drawn so far, renders draw lists into off-screen render textures
/// with a transparent clear, and turns PNG bytes or captures into textures the renderer draws by key.
/// Main thread, with the window open; screen reads after the frame's list is rendered and before <c>EndDrawing</c>.
/// </summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    private readonly RaylibRenderer _renderer;

    public RaylibScreenCapture(RaylibRenderer renderer) => _renderer = renderer;

    public CapturedImage CaptureScreen()
    {
        // Draw what is still batched, or the capture misses the frame's last quads.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The game's screen is the letterboxed picture, not the whole window.
        var v = _renderer.Viewport;
        // With a picture 1440 wide at X 240 in a 1920 wide window, columns 240 to 1679 are kept.
        if (v.Width > 0 && v.Height > 0 && (v.Width != image.Width || v.Height != image.Height))
            Raylib.ImageCrop(ref image, new Rectangle(v.X, v.Y, v.Width, v.Height));
        try { return ToCaptured(ref image, false); }
        finally { Raylib.UnloadImage(image); }
    }

    public CapturedImage? CaptureRegion(PixelRect region)
    {
        var screen = CaptureScreen();
        var x0 = Math.Max(0, region.X);
        var x1 = Math.Min(screen.Width, region.X + region.Width);
        // The region is measured from the bottom; the pixels run from the top.
        var top = Math.Max(0, screen.Height - (region.Y + region.Height));
        // On a screen 1080 high, a region with Y 100 and Height 50 covers rows 930 up to, not
        // including, 980. Parts off the screen are cut away, so the result can be smaller than the
        // region; nothing left gives null.
        var bottom = Math.Min(screen.Height, screen.Height - region.Y);
        if (x1 <= x0 || bottom <= top) return null;
        var w = x1 - x0;
        var rgba = new byte[w * (bottom - top) * 4];
        for (var y = top; y < bottom; y++)
            Array.Copy(screen.Rgba, (y * screen.Width + x0) * 4, rgba, (y - top) * w * 4, w * 4);
        return new CapturedImage(w, bottom - top, rgba);
    }

    public CapturedImage RenderToImage(DrawList list, int width, int height)
    {
        // The returned image has the clamped size, which can differ from the one asked for.
        width = Math.Clamp(width, 1, 8192);
        height = Math.Clamp(height, 1, 8192);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            // The transparent mode also skips the renderer's `DrawTargets` pass and letterbox
            // offset, so list coordinates are target pixels.
            _renderer.Render(list, transparent: true);
            // Flushes the batch into the target and returns drawing to the window, so it must
            // precede the read.
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFlipVertical(ref image); // render textures are stored bottom row first
                return ToCaptured(ref image, true);
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    public byte[] EncodePng(CapturedImage image) => PngCodec.Encode(image);

    public bool SavePng(CapturedImage image, string path) => PngFile.Write(image, path, PngCodec.Encode);

    public CapturedImage? DecodePng(byte[] png)
    {
        using var bitmap = Decode(png, SKAlphaType.Unpremul);
        return bitmap is null ? null : new CapturedImage(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    public bool LoadTexture(string key, byte[] png)
    {
        using var bitmap = Decode(png, SKAlphaType.Premul);
        // Returning here leaves a texture already loaded under the key in place.
        if (bitmap is null)
        {
            Log.Error($"[RaylibScreenCapture] The bytes for texture '{key}' are not a readable PNG.");
            return false;
        }
        _renderer.SetRuntimeTexture(key, new RasterImage(bitmap.Width, bitmap.Height, bitmap.Bytes));
        return true;
    }

    public void LoadTexture(string key, CapturedImage image)
    {
        var px = new byte[image.Rgba.Length];
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = image.Rgba[i + 3];
            // Adding 127 rounds to nearest: 200 at alpha 128 gives 25727 / 255 = 100.
            px[i] = (byte)((image.Rgba[i] * a + 127) / 255);
            px[i + 1] = (byte)((image.Rgba[i + 1] * a + 127) / 255);
            px[i + 2] = (byte)((image.Rgba[i + 2] * a + 127) / 255);
            px[i + 3] = a;
        }
        _renderer.SetRuntimeTexture(key, new RasterImage(image.Width, image.Height, px));
    }

    /// <summary>
    /// An unknown key does nothing.
    /// </summary>
    public void ReleaseTexture(string key) => _renderer.RemoveRuntimeTexture(key);

    private static SKBitmap? Decode(byte[] png, SKAlphaType alpha)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(png));
        if (codec is null || codec.Info.Width < 1 || codec.Info.Height < 1) return null;
        return SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha));
    }

    /// <summary>
    /// The image is passed by reference because a format change replaces its native buffer, and the
    /// caller must unload the new one.
    /// </summary>
    internal static unsafe CapturedImage ToCaptured(ref Image image, bool premultiplied)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        if (premultiplied)
        {
            for (var i = 0; i < rgba.Length; i += 4)
            {
                var a = rgba[i + 3];
                // Alpha 0 would divide by zero, and alpha 255 leaves colours unchanged.
                if (a is 0 or 255) continue;
                // A stored 100 at alpha 128 becomes 25564 / 128 = 199. The cap keeps a channel
                // above its alpha from wrapping in the cast: 200 at alpha 100 gives 510, stored as
                // 255.
                rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
                rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
                rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
            }
        }
        return new CapturedImage(image.Width, image.Height, rgba);
    }
}
