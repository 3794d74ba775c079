/*
 * Checks the on-disk cache of rasterised SVG art: a hit needs the same SVG text and size, damaged
 * or unwritable storage gives a miss instead of an exception, and a size limit evicts old files.
 */
using Pello.Platform.Desktop;

namespace Pello.Desktop.Tests;

public sealed class RasterDiskCacheTests : IDisposable
{
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='2' height='1'/>";
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-rasters-").FullName;

    /// <summary>
    /// Two pixels of four bytes: an opaque grey, then a fully transparent one.
    /// </summary>
    private static RasterImage Raster(byte shade) => new(2, 1, [shade, shade, shade, 255, 0, 0, 0, 0]);

    [Fact]
    public void A_kept_raster_comes_back_for_the_same_art_and_size_only()
    {
        var cache = new RasterDiskCache(_dir);
        cache.Store(Svg, Raster(7));

        // A second instance does the loading, so the hit has to come from the folder, not from
        // memory.
        Assert.Equal(Raster(7).Pixels, new RasterDiskCache(_dir).TryLoad(Svg, 2, 1)?.Pixels);
        Assert.Null(cache.TryLoad(Svg.Replace("2", "3", StringComparison.Ordinal), 2, 1)); // the art changed
        Assert.Null(cache.TryLoad(Svg, 4, 2)); // another size
    }

    [Fact]
    public void A_damaged_file_is_a_miss_and_an_unwritable_folder_only_skips_keeping()
    {
        var cache = new RasterDiskCache(_dir);
        cache.Store(Svg, Raster(7));
        foreach (var file in Directory.GetFiles(_dir)) File.WriteAllBytes(file, [1, 2, 3]);
        Assert.Null(cache.TryLoad(Svg, 2, 1));

        // A plain file stands where a parent folder is needed, so "art" cannot be created.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "not a folder");
        var blocked = new RasterDiskCache(Path.Combine(blocker, "art"));
        blocked.Store(Svg, Raster(1));
        Assert.Null(blocked.TryLoad(Svg, 2, 1));
    }

    [Fact]
    public void Past_its_size_limit_the_oldest_rasters_go()
    {
        var cache = new RasterDiskCache(_dir, maxBytes: 30); // room for one 20-byte file
        cache.Store(Svg, Raster(1));
        // The extra space makes a different key; two files would take 40 bytes, over the limit of
        // 30.
        cache.Store(Svg + " ", Raster(2));

        Assert.Single(Directory.GetFiles(_dir));
        Assert.NotNull(cache.TryLoad(Svg + " ", 2, 1));
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
