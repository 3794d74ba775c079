namespace Pello;

/// <summary>Shows a saved PNG on an image as a texture of the capture back end, keeping the picture's proportions.</summary>
/// <remarks>Main thread.</remarks>
public static class SharePicture
{
    /// <summary>The texture key the picture went in under; none when it could not be read (logged).</summary>
    public static string? Show(Pello.Platform.UI.Image image, string path, string key)
    {
        try
        {
            byte[] png = File.ReadAllBytes(path);
            if (!ServiceRoot.Current.ScreenGrabber.Capture.LoadTexture(key, png)) return null;
            image.Texture = key;
            // A picture of a screen of another shape keeps its own proportions inside the frame.
            if (Pello.Platform.Rendering.PngCodec.Size(png) is { } size) image.NativeSizeOverride = new System.Numerics.Vector2(size.Width, size.Height);
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error("[Share] The picture could not be read: " + e.Message);
            return null;
        }
    }

    public static void Release(string? key)
    {
        if (key is not null) ServiceRoot.Current.ScreenGrabber.Capture.ReleaseTexture(key);
    }
}
