using SkiaSharp;
using Svg.Skia;

namespace Pello.ContentTools.Share;

/// <summary>
/// Renders the packaged share picture ("shared_image.jpg" at the assets folder's top) from the game's own art: the
/// garden under the sky, Pello in the middle with a rainbow and stars around it, on a square for the share sheets.
/// </summary>
public static class ShareImage
{
    public const string FileName = "shared_image.jpg";
    public const int Size = 1080, Quality = 86;

    // (art key, centre x, centre y, width) in the picture's pixels; drawn in this order.
    private static readonly (string Key, float X, float Y, float Width)[] Layers =
    [
        ("art/hub/garden_background", 540, 540, 1920),
        ("art/activities/rainbow", 540, 270, 1000),
        ("art/characters/pello_shadow", 540, 900, 420),
        ("art/characters/pello", 540, 690, 560),
        ("art/world/icons/star", 190, 230, 130),
        ("art/world/icons/star", 900, 200, 110),
        ("art/world/icons/star", 560, 120, 80),
        ("art/activities/board/sign", 190, 820, 260),
    ];

    /// <summary>Writes the picture into the assets folder; returns the line to print.</summary>
    public static string Export(string assetsDir)
    {
        byte[] jpeg = Render(assetsDir);
        string path = Path.Combine(assetsDir, FileName);
        File.WriteAllBytes(path, jpeg);
        return $"{FileName}: {jpeg.Length} bytes";
    }

    public static byte[] Render(string assetsDir)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0xBF, 0xE6, 0xF5));
            foreach (var (key, x, y, width) in Layers) Draw(canvas, Path.Combine(assetsDir, key + ".svg"), x, y, width);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return data.ToArray();
    }

    private static void Draw(SKCanvas canvas, string file, float x, float y, float width)
    {
        using var svg = SKSvg.CreateFromSvg(File.ReadAllText(file));
        if (svg.Picture is not { } picture || picture.CullRect.Width <= 0)
            throw new InvalidDataException($"{file}: nothing to draw");
        SKRect bounds = picture.CullRect;
        float scale = width / bounds.Width;
        canvas.Save();
        canvas.Translate(x - bounds.MidX * scale, y - bounds.MidY * scale);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
