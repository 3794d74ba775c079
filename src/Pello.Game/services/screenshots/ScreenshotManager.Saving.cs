using Pello.Platform.Rendering;

namespace Pello;

public partial class ScreenshotManager
{
    /// <summary>
    /// Writes the picture as PNG without holding up the frame, then registers it under the identifier (when there is
    /// one) and hands it to the pending callback. A failure is logged; nothing is registered and the callback waits.
    /// </summary>
    public async Task SaveScreenshotAsync(CapturedImage screenshot, string filePath, string? identifier)
    {
        try
        {
            byte[] png = Grabber.Capture.EncodePng(screenshot);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            await using (var stream = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.None, 4096, useAsync: true))
                await stream.WriteAsync(png);
            if (!string.IsNullOrEmpty(identifier)) SaveScreenshotWithIdentifier(filePath, identifier);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Pello.Platform.Logging.Log.Error("Failed to save screenshot: " + e.Message);
            return;
        }
        Action<string, CapturedImage>? callback = onScreenshotComplete;
        onScreenshotComplete = null;
        callback?.Invoke(filePath, screenshot);
    }

    /// <summary>The base picture with the overlay's visible pixels laid over it, saved under the identifier.</summary>
    public void CombineTextures(CapturedImage baseTexture, CapturedImage overlayTexture, string identifier)
    {
        if (overlayTexture.Width < baseTexture.Width || overlayTexture.Height < baseTexture.Height)
        {
            Pello.Platform.Logging.Log.Error("ScreenshotManager: The overlay is smaller than the picture it covers.");
            return;
        }
        var rgba = new byte[baseTexture.Rgba.Length];
        for (int y = 0; y < baseTexture.Height; y++)
        {
            for (int x = 0; x < baseTexture.Width; x++)
            {
                int b = (y * baseTexture.Width + x) * 4;
                int o = (y * overlayTexture.Width + x) * 4;
                bool top = overlayTexture.Rgba[o + 3] > 0;
                Array.Copy(top ? overlayTexture.Rgba : baseTexture.Rgba, top ? o : b, rgba, b, 4);
            }
        }
        SaveScreenshotAsync(new CapturedImage(baseTexture.Width, baseTexture.Height, rgba), Path.Combine(Folder, TransparentFile), identifier).Forget(this);
    }
}
