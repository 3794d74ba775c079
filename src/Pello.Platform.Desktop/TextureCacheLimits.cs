namespace Pello.Platform.Desktop;

/// <summary>How many rasterized textures the renderer keeps on the GPU before it drops the least recently used.</summary>
public sealed record TextureCacheLimits(int MaxTextures = 1024, long MaxBytes = 256L * 1024 * 1024)
{
    public static readonly TextureCacheLimits Default = new();
}
