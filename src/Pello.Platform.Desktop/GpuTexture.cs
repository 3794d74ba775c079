using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>Uploads rasters to the GPU. Main thread, with the window open.</summary>
internal static class GpuTexture
{
    public static unsafe Texture2D Upload(RasterImage raster)
    {
        fixed (byte* data = raster.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // Repeat wrapping would bleed the opposite edge into a sprite's border under bilinear filtering.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
