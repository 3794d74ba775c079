using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Pello.Platform.Logging;

namespace Pello.Platform.Desktop;

/// <summary>
/// Rasterized art kept between launches, keyed by the SVG's content and the pixel size, so a launch shows the art it
/// drew before without parsing or rasterizing it again. Changed art has another key; the oldest files go once the
/// folder passes its size limit. A file that cannot be read is a miss, never an error. Any thread, one at a time.
/// </summary>
public sealed class RasterDiskCache
{
    private const uint Magic = 0x53415250; // "PRAS"
    private const int HeaderBytes = 12;
    private readonly string _folder;
    private readonly long _maxBytes;

    public RasterDiskCache(string folder, long maxBytes = 96L * 1024 * 1024)
    {
        _folder = folder;
        _maxBytes = maxBytes;
    }

    /// <summary>The user's cache folder for it: $XDG_CACHE_HOME/pello/art, or ~/.cache/pello/art.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "pello", "art");
    }

    public RasterImage? TryLoad(string svg, int width, int height)
    {
        var path = PathFor(svg, width, height);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length != HeaderBytes + width * height * 4 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != width || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)) != height)
                return null;
            return new RasterImage(width, height, bytes[HeaderBytes..]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Store(string svg, RasterImage raster)
    {
        var path = PathFor(svg, raster.Width, raster.Height);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            var bytes = new byte[HeaderBytes + raster.Pixels.Length];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), raster.Width);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), raster.Height);
            raster.Pixels.CopyTo(bytes, HeaderBytes);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[RasterDiskCache] Could not keep a raster in {_folder}: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private string PathFor(string svg, int width, int height)
    {
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(svg)), 0, 16);
        return Path.Combine(_folder, $"{hash}-{width}x{height}.raster");
    }

    private void Prune()
    {
        var files = new DirectoryInfo(_folder).GetFiles("*.raster");
        long total = files.Sum(f => f.Length);
        foreach (var file in files.OrderBy(f => f.LastWriteTimeUtc))
        {
            if (total <= _maxBytes) break;
            total -= file.Length;
            file.Delete();
        }
    }
}
