using System.Numerics;
using Pello.Platform.Desktop;
using Pello.Platform.Rendering;
using Raylib_cs;
using SkiaSharp;
using Color = Pello.Platform.Rendering.Color;

namespace Pello.Desktop.Tests;

/// <summary>Draws known draw lists in a real (small) window in this process and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibRendererTests : IDisposable
{
    private const string SoftWhiteDisc =
        "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><circle cx='5' cy='5' r='4.6' fill='#FFFFFF'/></svg>";
    private const string WhiteSquare =
        "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#FFFFFF'/></svg>";

    private readonly XvfbDisplay _display;
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-renderer-").FullName;

    public RaylibRendererTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void Draws_rects_sprites_and_text_with_transform_tint_clip_and_soft_edges()
    {
        var svg = new Dictionary<string, string> { ["disc"] = SoftWhiteDisc, ["square"] = WhiteSquare };
        var list = new DrawList { ClearColor = Color.White };
        // A soft-edged white disc on white: with the right blending not one pixel gets darker.
        list.Add(new DrawCommand { Kind = DrawKind.Sprite, SpriteKey = "disc", Size = new(100, 100), Transform = Matrix3x2.CreateTranslation(10, 10), Color = Color.White });
        // A square turned 45 degrees about its centre (160, 60): its centre is red, its unturned corner is not.
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Rect, Size = new(60, 60), Color = new Color(1, 0, 0),
            Transform = Matrix3x2.CreateTranslation(-30, -30) * Matrix3x2.CreateRotation(MathF.PI / 4) * Matrix3x2.CreateTranslation(160, 60),
        });
        // A half-transparent red tint over white gives pink.
        list.Add(new DrawCommand { Kind = DrawKind.Sprite, SpriteKey = "square", Size = new(40, 40), Transform = Matrix3x2.CreateTranslation(200, 20), Color = new Color(1, 0, 0, 0.5f) });
        // A blue rect over the whole window, clipped to a small box.
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(320, 240), Transform = Matrix3x2.Identity, Color = new Color(0, 0, 1), Clip = new Vector4(260, 20, 40, 40) });
        // Text, tinted brown, in a box.
        list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "Pello", FontSize = 40, Size = new(200, 80), Transform = Matrix3x2.CreateTranslation(10, 140), Color = new Color(0.36f, 0.23f, 0.16f) });
        // A missing sprite draws nothing and does not stop the rest.
        list.Add(new DrawCommand { Kind = DrawKind.Sprite, SpriteKey = "missing", Size = new(50, 50), Transform = Matrix3x2.CreateTranslation(250, 150), Color = Color.White });

        using var image = DrawAndCapture(list, k => svg.GetValueOrDefault(k));

        for (var y = 5; y < 115; y++)
        for (var x = 5; x < 115; x++)
        {
            var p = image.GetPixel(x, y);
            Assert.True(p.Red >= 253 && p.Green >= 253 && p.Blue >= 253, $"({x},{y}) darkened to {p}");
        }
        Assert.Equal(new SKColor(255, 0, 0), image.GetPixel(160, 60));
        Assert.Equal(new SKColor(255, 0, 0), image.GetPixel(160, 60 - 38)); // the turned square's top point
        Assert.Equal(SKColors.White, image.GetPixel(133, 33)); // the unturned square's corner
        AssertNear(new SKColor(255, 128, 128), image.GetPixel(220, 40));
        Assert.Equal(new SKColor(0, 0, 255), image.GetPixel(280, 40));
        Assert.Equal(SKColors.White, image.GetPixel(255, 40));
        Assert.Equal(SKColors.White, image.GetPixel(280, 70));
        Assert.Equal(SKColors.White, image.GetPixel(275, 175));

        var ink = 0;
        for (var y = 140; y < 220; y++)
        for (var x = 10; x < 210; x++)
            if (image.GetPixel(x, y) is { Red: < 120, Green: < 90, Blue: < 70 }) ink++;
        Assert.True(ink > 300, $"only {ink} text pixels");
    }

    [WindowFact]
    public void Additive_commands_add_their_light_and_the_next_ones_cover_again()
    {
        var grey = new Color(0.4f, 0.4f, 0.4f);
        var list = new DrawList { ClearColor = grey };
        // A glow at half strength adds half its colour to the grey under it, and so does the same colour at full
        // strength but half as bright; a glow never darkens.
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(60, 60), Transform = Matrix3x2.CreateTranslation(10, 10), Color = new Color(1f, 0.5f, 0f, 0.5f), Additive = true });
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(60, 60), Transform = Matrix3x2.CreateTranslation(80, 10), Color = new Color(0.5f, 0.25f, 0f), Additive = true });
        // Plain commands after it blend as before: opaque covers, half-transparent mixes.
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(60, 60), Transform = Matrix3x2.CreateTranslation(150, 10), Color = new Color(0f, 0f, 1f) });
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(60, 60), Transform = Matrix3x2.CreateTranslation(220, 10), Color = new Color(1f, 1f, 1f, 0.5f) });
        // A glow mesh fading from its centre to nothing at its rim: bright in the middle, the bare grey at the edge.
        var centre = new MeshVertex(new Vector2(0, 0), new Color(1f, 1f, 1f, 0.5f), Vector2.Zero);
        var rim = new Color(1f, 1f, 1f, 0f);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh, Size = new(100, 100), Transform = Matrix3x2.CreateTranslation(160, 170), Color = Color.White, Additive = true,
            Vertices = new[] { centre, new MeshVertex(new Vector2(-60, -50), rim, Vector2.Zero), new MeshVertex(new Vector2(60, -50), rim, Vector2.Zero),
                centre, new MeshVertex(new Vector2(60, -50), rim, Vector2.Zero), new MeshVertex(new Vector2(0, 60), rim, Vector2.Zero) },
        });

        using var image = DrawAndCapture(list, _ => null);
        AssertNear(new SKColor(230, 166, 102), image.GetPixel(40, 40));
        AssertNear(new SKColor(230, 166, 102), image.GetPixel(110, 40));
        Assert.Equal(new SKColor(0, 0, 255), image.GetPixel(180, 40));
        AssertNear(new SKColor(178, 178, 178), image.GetPixel(250, 40));
        AssertNear(new SKColor(102, 102, 102), image.GetPixel(20, 200));
        var middle = image.GetPixel(160, 168);
        Assert.True(middle.Red > 200 && middle.Red == middle.Blue, $"the glow's middle is {middle}");
        var edge = image.GetPixel(160, 225);
        Assert.True(edge.Red is >= 102 and < 140, $"the glow's edge is {edge}");
    }

    private SKBitmap DrawAndCapture(DrawList list, Func<string, string?> svg)
    {
        TestDisplay.Use(_display.Display!);
        var shot = Path.Combine(_dir, "frame.png");
        using (var window = new RaylibWindow(new WindowOptions { Width = 320, Height = 240, VSync = false, TargetFps = 0, Msaa = false }))
        using (var renderer = new RaylibRenderer(svg))
        {
            Assert.Equal(new Vector2(320, 240), renderer.ScreenSize);
            Raylib.BeginDrawing();
            renderer.Render(list);
            Assert.True(ScreenCapture.SavePng(shot));
            Raylib.EndDrawing();
        }
        return SKBitmap.Decode(shot);
    }

    private static void AssertNear(SKColor expected, SKColor actual)
    {
        var d = Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue);
        Assert.True(d <= 6, $"expected about {expected}, got {actual}");
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
