using Pello.Platform.Logging;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>Saves what the window shows. Main thread, after the frame is drawn and before <c>EndDrawing</c>.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the frame drawn so far to a PNG file; false (and logged) when it cannot be written.</summary>
    public static bool SavePng(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

            // Draw what is still batched, or the capture misses the frame's last quads.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (Raylib.ExportImage(image, full)) return true;
                Log.Error($"[ScreenCapture] Could not write the screenshot to '{full}'.");
                return false;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[ScreenCapture] Could not write the screenshot to '{path}': {e.Message}");
            return false;
        }
    }
}
