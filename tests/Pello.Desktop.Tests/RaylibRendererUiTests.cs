/*
 * Renders sprite commands in a real 320 × 240 window and compares single pixels with colours
 * worked out by hand. One test builds its draw list directly; the other lets a headless host lay
 * out UI images and replays the recorded frame through the real renderer. Both go through
 * DrawAndCapture, which opens a window, saves one frame as a PNG and decodes it. The SVG constants
 * have flat colour areas, so a sample shows which part of the art landed there.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Hosting;
using Pello.Platform.UI;
using Pello.Platform.Rendering;
using Raylib_cs;
using SkiaSharp;
using Color = Pello.Platform.Rendering.Color;
using Image = Pello.Platform.UI.Image;

namespace Pello.Desktop.Tests;

/// <summary>Draws the UI's kinds of sprite commands (parts, 9-slices, meshes, colour filters) and reads the pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibRendererUiTests : IDisposable
{
    // A 20 × 20 sprite: a 5-pixel red frame around a blue centre.
    private const string Framed =
        "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='20'><rect width='20' height='20' fill='#FF0000'/>" +
        "<rect x='5' y='5' width='10' height='10' fill='#0000FF'/></svg>";
    // Left half red, right half green.
    private const string Halves =
        "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='10' height='10' fill='#FF0000'/>" +
        "<rect x='10' width='10' height='10' fill='#00FF00'/></svg>";
    private const string Red = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#FF0000'/></svg>";

    private readonly XvfbDisplay _display;
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-ui-renderer-").FullName;

    public RaylibRendererUiTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void SlicesPartsMeshesAndColourFiltersDraw()
    {
        var svg = new Dictionary<string, string> { ["framed"] = Framed, ["halves"] = Halves, ["red"] = Red };
        var list = new DrawList { ClearColor = Color.White };
        // The frame is 5 of 20 pixels, a quarter of the texture on each side, while Slice gives
        // the border's drawn width of 10 pixels.
        var quarter = new Vector4(0.25f, 0.25f, 0.25f, 0.25f);
        // Stretched to 120 × 60 with 10-pixel borders: the frame stays thin, the centre fills the rest.
        list.Add(Sprite("framed", new(120, 60), new(10, 10)) with { Slice = new Vector4(10), SliceUv = quarter });
        list.Add(Sprite("framed", new(120, 60), new(150, 10)) with { Slice = new Vector4(10), SliceUv = quarter, SliceHollow = true });
        // The right half of the texture only.
        list.Add(Sprite("halves", new(40, 40), new(10, 100)) with { UvRect = new Vector4(0.5f, 0, 1, 1) });
        // Two triangles wound opposite ways make one textured square.
        var v = new MeshVertex[]
        {
            new(new(0, 0), Color.White, new(0, 0)), new(new(1, 0), Color.White, new(1, 0)), new(new(1, 1), Color.White, new(1, 1)),
            new(new(0, 0), Color.White, new(0, 0)), new(new(0, 1), Color.White, new(0, 1)), new(new(1, 1), Color.White, new(1, 1)),
        };
        // The vertices span 0 to 1, so the scale of 40 makes the square cover (80..120, 100..140).
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh, SpriteKey = "red", Size = Vector2.One, Color = Color.White, Vertices = v,
            Transform = Matrix3x2.CreateScale(40) * Matrix3x2.CreateTranslation(80, 100),
        });
        list.Add(Sprite("red", new(40, 40), new(150, 100)) with { HsvSaturation = 0f });
        // A third of the colour wheel is 120 degrees, which turns red into green.
        list.Add(Sprite("red", new(40, 40), new(210, 100)) with { HsvShift = 1f / 3f });

        using var image = DrawAndCapture(list, k => svg.GetValueOrDefault(k));
        AssertNear(new SKColor(255, 0, 0), image.GetPixel(14, 40)); // frame, 4 px in
        AssertNear(new SKColor(0, 0, 255), image.GetPixel(70, 40)); // stretched centre
        // This is 20 pixels in from the left edge. A plain stretch from 20 to 120 pixels would
        // make the frame 30 wide and leave this point red.
        AssertNear(new SKColor(0, 0, 255), image.GetPixel(30, 40));
        AssertNear(new SKColor(255, 0, 0), image.GetPixel(154, 40));
        AssertNear(new SKColor(255, 255, 255), image.GetPixel(210, 40)); // hollow centre
        // The sprite covers x 10..50, so x = 20 lies in its left half, which would be red if the
        // whole texture were drawn.
        AssertNear(new SKColor(0, 255, 0), image.GetPixel(20, 120));
        AssertNear(new SKColor(0, 255, 0), image.GetPixel(45, 120));
        AssertNear(new SKColor(255, 0, 0), image.GetPixel(90, 110));
        // Lies in the lower-left triangle, the second one; it would stay white if triangles of
        // that winding were culled.
        AssertNear(new SKColor(255, 0, 0), image.GetPixel(90, 130));
        var grey = image.GetPixel(170, 120);
        Assert.True(Math.Abs(grey.Red - grey.Green) < 4 && Math.Abs(grey.Green - grey.Blue) < 4, $"not grey: {grey}");
        AssertNear(new SKColor(0, 255, 0), image.GetPixel(230, 120));
    }

    [WindowFact]
    public void EmptyPartsOfARadialFillAndAHollowSliceShowWhatIsBehind()
    {
        // The 5-pixel borders match the red frame in the SVG; the sliced image below is laid out
        // from these metrics.
        SpriteMetrics.Register("framed", new Vector2(20, 20), new Vector4(5, 5, 5, 5));
        var host = new HeadlessHost(new SceneCatalog().Register("Main", scene =>
        {
            var canvas = Ui.CreateCanvas(scene, "Canvas", match: 0f); // 320 wide: a sixth of the reference
            var radial = Ui.CreateChild(canvas.SceneObject, "Radial", new Vector2(720, 720)).SceneObject.AddComponent<Image>();
            // At a sixth of the scale, 720 units become 120 pixels and -450 becomes -75, so the
            // centre is at (160 - 75, 120) = (85, 120).
            radial.RectTransform.AnchoredPosition = new Vector2(-450, 0);
            radial.Sprite = "red";
            radial.Type = ImageType.Filled;
            // 0.7 of a turn is 252 degrees. Clockwise from the bottom, the left is at 90, the top
            // at 180 and the right at 270, so the fill stops 18 degrees short of the right.
            radial.FillAmount = 0.7f; // from the bottom, clockwise: the lower-right quarter stays empty
            var hollow = Ui.CreateChild(canvas.SceneObject, "Hollow", new Vector2(720, 540)).SceneObject.AddComponent<Image>();
            // The centre is at (160 + 75, 120) = (235, 120) and the size is 120 × 90 pixels, so
            // the left edge is at x = 175.
            hollow.RectTransform.AnchoredPosition = new Vector2(450, 0);
            hollow.Sprite = "framed";
            hollow.Type = ImageType.Sliced;
            hollow.FillCenter = false;
            hollow.PixelsPerUnitMultiplier = 1f / 12f; // borders of 60 reference units, 10 pixels
        }), screenSize: new Vector2(320, 240));
        host.Boot();
        host.Step();
        var list = host.Renderer.LastFrame;
        // A green found in neither sprite, so a sample of it proves that nothing was drawn there.
        list.ClearColor = new Color(0.2f, 0.6f, 0.2f);

        using var image = DrawAndCapture(list, k => k == "red" ? Red : k == "framed" ? Framed : null);
        var behind = new SKColor(51, 153, 51);
        AssertNear(new SKColor(255, 0, 0), image.GetPixel(85 - 30, 120 - 30)); // upper left: filled
        AssertNear(behind, image.GetPixel(85 + 30, 120 + 30));                // lower right: empty
        // x = 180 is 5 pixels inside the left edge, the middle of the 10-pixel frame.
        AssertNear(new SKColor(255, 0, 0), image.GetPixel(235 - 55, 120));   // the frame's left edge
        AssertNear(behind, image.GetPixel(235, 120));                         // no centre
    }

    private static DrawCommand Sprite(string key, Vector2 size, Vector2 at) => new()
    {
        Kind = DrawKind.Sprite, SpriteKey = key, Size = size, Transform = Matrix3x2.CreateTranslation(at), Color = Color.White,
    };

    private SKBitmap DrawAndCapture(DrawList list, Func<string, string?> svg)
    {
        // The display must be chosen before the window opens, since the window connects to it on
        // creation.
        TestDisplay.Use(_display.Display!);
        var shot = Path.Combine(_dir, "frame.png");
        using (var window = new RaylibWindow(new WindowOptions { Width = 320, Height = 240, VSync = false, TargetFps = 0, Msaa = false }))
        using (var renderer = new RaylibRenderer(svg))
        {
            Raylib.BeginDrawing();
            renderer.Render(list);
            // The capture comes before EndDrawing, which swaps the buffers and would take the
            // finished frame out of the back buffer.
            Assert.True(ScreenCapture.SavePng(shot));
            Raylib.EndDrawing();
        }
        return SKBitmap.Decode(shot);
    }

    private static void AssertNear(SKColor expected, SKColor actual)
    {
        // The limit applies to the sum over the three channels, not to each: (250, 5, 0) against
        // (255, 0, 0) differs by 10 and passes. Alpha is ignored.
        var d = Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue);
        Assert.True(d <= 12, $"expected about {expected}, got {actual}");
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
