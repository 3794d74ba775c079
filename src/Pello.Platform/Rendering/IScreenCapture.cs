using Pello.Platform.Device;

namespace Pello.Platform.Rendering;

/// <summary>
/// Screen capture and run-time textures. Captures of the screen read the frame drawn so far (call them after the
/// frame's draw list is rendered); an off-screen render draws a list into its own target with a transparent clear.
/// Main thread only.
/// </summary>
public interface IScreenCapture
{
    /// <summary>The whole screen as drawn so far this frame.</summary>
    CapturedImage CaptureScreen();

    /// <summary>A region of the screen; the rectangle is measured from the screen's bottom-left and clamped to it.
    /// Null when nothing of it is on the screen.</summary>
    CapturedImage? CaptureRegion(PixelRect region);

    /// <summary>Draws a list into an off-screen target of the given size, cleared to transparent, and reads it back.</summary>
    CapturedImage RenderToImage(DrawList list, int width, int height);

    /// <summary>PNG bytes of an image.</summary>
    byte[] EncodePng(CapturedImage image);

    /// <summary>Writes an image as a PNG file (creating its folder); false, and logged, when it cannot be written.</summary>
    bool SavePng(CapturedImage image, string path);

    /// <summary>Reads PNG bytes; null when they are not a readable PNG.</summary>
    CapturedImage? DecodePng(byte[] png);

    /// <summary>
    /// Makes (or replaces) a run-time texture under a key, drawn by <see cref="DrawKind.Texture"/> commands naming it.
    /// False when the bytes are not a readable PNG.
    /// </summary>
    bool LoadTexture(string key, byte[] png);

    /// <summary>Makes (or replaces) a run-time texture from captured pixels.</summary>
    void LoadTexture(string key, CapturedImage image);

    /// <summary>Frees a run-time texture; nothing happens for an unknown key.</summary>
    void ReleaseTexture(string key);
}
