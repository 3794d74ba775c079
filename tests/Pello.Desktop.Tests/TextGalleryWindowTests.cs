/*
 * Renders draw lists in a real window on the test display and judges the result by reading pixels
 * back. The first test draws the text gallery, counts text rasterizations over several frames and
 * then inspects the saved screenshot at the bounds the gallery recorded. The second follows one
 * half-transparent rectangle through off-screen rendering, PNG encoding, texture loading and
 * screen capture. In both, the display is chosen before the window opens, and the renderer is
 * created after the window and disposed before it.
 */
using System.Numerics;
using Pello.Platform.Desktop;
using Pello.Platform.Rendering;
using Pello.Platform.Text;
using Raylib_cs;
using SkiaSharp;
using Color = Pello.Platform.Rendering.Color;

namespace Pello.Desktop.Tests;

/// <summary>Draws text in every script the game ships through the real renderer and keeps the screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextGalleryWindowTests
{
    private const string Coin = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><circle cx='5' cy='5' r='4.5' fill='#F5C04A' stroke='#5B3A29'/></svg>";
    private static readonly Color Brown = Palette.Ink;

    private readonly XvfbDisplay _display;

    public TextGalleryWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void Draws_every_script_with_fallback_rich_text_clipping_and_quads_and_caches_unchanged_text()
    {
        TestDisplay.Use(_display.Display!);
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, VSync = false, TargetFps = 0, Msaa = false });
        using var renderer = new RaylibRenderer(k => k == "ui/coin" ? Coin : null);
        var gallery = new TextGallery(new TextLayout(renderer.TextMeasurer), renderer.TextMeasurer);
        var list = gallery.Build(Brown);

        Frame(renderer, list);
        // Taken after the first frame, when the texts have been rasterized once. Neither the same
        // list nor a freshly laid out copy may raise it, so reuse has to depend on content and not
        // on the layout object.
        var first = renderer.TextRasterizations;
        Frame(renderer, list);
        Frame(renderer, gallery.Build(Brown)); // laid out again from scratch, same content
        Assert.Equal(first, renderer.TextRasterizations);
        Frame(renderer, gallery.Build(new Color(0.2f, 0.3f, 0.6f)));
        Assert.True(renderer.TextRasterizations > first, "a restyled text is rasterized again");

        Raylib.BeginDrawing();
        renderer.Render(list);
        var capture = new RaylibScreenCapture(renderer);
        // Read before EndDrawing, which swaps the buffers and ends the frame.
        var shot = capture.CaptureScreen();
        Raylib.EndDrawing();
        string saved = Shots.Path("text", "scripts");
        Assert.True(capture.SavePng(shot, saved));
        using var image = SKBitmap.Decode(saved);

        // Ink counts pixels whose channels sum to less than 450 out of 765. The glow sample is
        // left out because it is judged by its near-white pixels in the next check.
        foreach (var (name, rect) in gallery.Rows.Where(r => r.Key != "glow"))
            Assert.True(Ink(image, rect) > 150, $"{name}: too little ink in {rect}");
        Assert.True(Pixels(image, gallery.Rows["glow"]).Count(p => p is { Red: > 240, Green: > 240, Blue: > 240 }) > 500, "the white glow shows");
        // Below the clip box nothing of the clipped paragraph shows.
        Assert.Equal(0, Ink(image, gallery.BelowClip));
        // The coin sprite sits inline in the rich-text row.
        Assert.Contains(Pixels(image, gallery.Rows["rich"]), p => p is { Red: > 230, Green: > 170 and < 215, Blue: < 110 });
    }

    [WindowFact]
    public void Renders_off_screen_with_a_transparent_clear_and_round_trips_through_png()
    {
        TestDisplay.Use(_display.Display!);
        using var window = new RaylibWindow(new WindowOptions { Width = 320, Height = 240, VSync = false, TargetFps = 0, Msaa = false });
        using var renderer = new RaylibRenderer(_ => null);
        var capture = new RaylibScreenCapture(renderer);
        var list = new DrawList();
        // Covers x 16 to 47 and y 8 to 23 of the 64 x 64 image.
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(32, 16), Transform = Matrix3x2.CreateTranslation(16, 8), Color = new Color(1, 0, 0, 0.5f) });

        var off = capture.RenderToImage(list, 64, 64);
        Assert.Equal((0, 0, 0, 0), Tuple(off.PixelAt(2, 2)));
        var red = off.PixelAt(30, 12); // top half: the image's rows run from the top
        // Red stays near 255 while alpha is about 127, so the image holds straight colour, not
        // colour multiplied by alpha.
        Assert.InRange(red.R, 250, 255);
        Assert.InRange(red.A, 125, 130);
        // If the rows ran from the bottom, the rectangle would fill rows 40 to 55 and this pixel
        // would be red.
        Assert.Equal(0, off.PixelAt(30, 40).A);

        var png = capture.EncodePng(off);
        Assert.Equal(off.Rgba, capture.DecodePng(png)!.Rgba);
        Assert.True(capture.LoadTexture("shot", png));
        // Bytes that are no image must be refused with false rather than an exception.
        Assert.False(capture.LoadTexture("junk", [1, 2, 3]));

        var screen = new DrawList { ClearColor = Color.White };
        screen.Add(new DrawCommand { Kind = DrawKind.Texture, SpriteKey = "shot", Size = new(64, 64), Transform = Matrix3x2.CreateTranslation(100, 100), Color = Color.White });
        Raylib.BeginDrawing();
        renderer.Render(screen);
        var frame = capture.CaptureScreen();
        // The region's y is counted from the bottom of the window: the texture ends at 164 from
        // the top, which is 240 - 164 = 76 from the bottom.
        var region = capture.CaptureRegion(new Pello.Platform.Device.PixelRect(100, 240 - 164, 64, 64))!;
        Raylib.EndDrawing();
        capture.ReleaseTexture("shot");

        // Screen pixel (130, 112) is image pixel (30, 12). Half red over white leaves green and
        // blue at about 255 * 0.5 = 127.
        var p = frame.PixelAt(130, 112);
        Assert.True(p is { R: > 250, G: > 120 and < 135, B: > 120 and < 135 }, $"half red over white, got {p}");
        Assert.Equal((255, 255, 255, 255), Tuple(frame.PixelAt(130, 150)));
        // The region starts at (100, 100) on screen, so its pixel (30, 12) must equal the frame's
        // (130, 112).
        Assert.Equal(p, region.PixelAt(30, 12));
    }

    private static (int, int, int, int) Tuple((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);

    private static void Frame(RaylibRenderer renderer, DrawList list)
    {
        Raylib.BeginDrawing();
        renderer.Render(list);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Right and bottom are exclusive, and the rectangle is cut to the image: the strip below the
    /// clip box reaches 740, but a 720-pixel image is read only to row 719.
    /// </summary>
    private static IEnumerable<SKColor> Pixels(SKBitmap image, SKRectI r)
    {
        for (var y = Math.Max(0, r.Top); y < Math.Min(image.Height, r.Bottom); y++)
        for (var x = Math.Max(0, r.Left); x < Math.Min(image.Width, r.Right); x++)
            yield return image.GetPixel(x, y);
    }

    // Pixels clearly darker than the pale background.
    private static int Ink(SKBitmap image, SKRectI r) => Pixels(image, r).Count(p => p.Red + p.Green + p.Blue < 450);
}
