using Pello.Platform.Device;

namespace Pello.Platform.Rendering;

/// <summary>
/// The headless capture: every call is recorded by name, captures are transparent images of the asked size, PNG
/// really is encoded and written, and loaded textures are kept by key. Main thread only.
/// </summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    private readonly Dictionary<string, CapturedImage> _textures = new(StringComparer.Ordinal);

    public RecordingScreenCapture(int screenWidth = 1920, int screenHeight = 1080)
    {
        ScreenWidth = Math.Max(1, screenWidth);
        ScreenHeight = Math.Max(1, screenHeight);
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>What was asked, in order ("screen", "region 0,0 10x10", "render 64x64", "save PATH", …).</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The run-time textures by key.</summary>
    public IReadOnlyDictionary<string, CapturedImage> Textures => _textures;

    public CapturedImage CaptureScreen()
    {
        Calls.Add("screen");
        return CapturedImage.Transparent(ScreenWidth, ScreenHeight);
    }

    public CapturedImage? CaptureRegion(PixelRect region)
    {
        Calls.Add($"region {region.X},{region.Y} {region.Width}x{region.Height}");
        var x0 = Math.Max(0, region.X);
        var y0 = Math.Max(0, region.Y);
        var x1 = Math.Min(ScreenWidth, region.X + region.Width);
        var y1 = Math.Min(ScreenHeight, region.Y + region.Height);
        return x1 > x0 && y1 > y0 ? CapturedImage.Transparent(x1 - x0, y1 - y0) : null;
    }

    public CapturedImage RenderToImage(DrawList list, int width, int height)
    {
        Calls.Add($"render {width}x{height} ({list.Commands.Count} commands)");
        return CapturedImage.Transparent(Math.Max(1, width), Math.Max(1, height));
    }

    public byte[] EncodePng(CapturedImage image) => PngCodec.Encode(image);

    public bool SavePng(CapturedImage image, string path)
    {
        Calls.Add("save " + path);
        return PngFile.Write(image, path, PngCodec.Encode);
    }

    public CapturedImage? DecodePng(byte[] png) => PngCodec.Decode(png);

    public bool LoadTexture(string key, byte[] png)
    {
        Calls.Add("load " + key);
        if (PngCodec.Decode(png) is not { } image) return false;
        _textures[key] = image;
        return true;
    }

    public void LoadTexture(string key, CapturedImage image)
    {
        Calls.Add("load " + key);
        _textures[key] = image;
    }

    public void ReleaseTexture(string key)
    {
        Calls.Add("release " + key);
        _textures.Remove(key);
    }
}
