using Pello.Platform.Logging;
using Pello.Platform.Storage;

namespace Pello.Platform.Rendering;

/// <summary>Writes images as PNG files. Any thread.</summary>
public static class PngFile
{
    /// <summary>Encodes and writes an image, creating its folder; false, and logged, when it cannot be written.</summary>
    public static bool Write(CapturedImage image, string path, Func<CapturedImage, byte[]> encode)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            AtomicFile.Write(full, encode(image));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[PngFile] Could not write the image to '{path}': {e.Message}");
            return false;
        }
    }
}
