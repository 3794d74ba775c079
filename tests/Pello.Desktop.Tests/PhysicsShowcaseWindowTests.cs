/*
 * Steps the physics showcase for 200 frames of 1/60 s, about 3.3 seconds, at two window shapes.
 * Run checks the outcome twice: first in the live engine, where the crates, the berry and the draw
 * list are read, then in the saved screenshot, which must show a varied picture. The engine checks
 * stay inside the using block because they need the window and renderer alive.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Physics;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>Runs the physics showcase in a window at two shapes and keeps the screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class PhysicsShowcaseWindowTests
{
    private readonly XvfbDisplay _display;

    public PhysicsShowcaseWindowTests(XvfbDisplay display) => _display = display;

    public static string ShotPath(int width, int height) => Shots.Path("physics", "showcase", $"{width}x{height}");

    [WindowFact]
    public void TheStackSettlesTheBerrySwingsAndThePostcardShowsTheFarScene()
    {
        foreach (var (w, h) in new[] { (1280, 720), (1000, 800) }) Run(w, h);
    }

    private void Run(int width, int height)
    {
        TestDisplay.Use(_display.Display!);
        var root = Pello.Platform.Assets.AssetRoot.Locate()!;
        var path = ShotPath(width, height);
        using (var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 0 }))
        using (var renderer = new RaylibRenderer(GameRunner.SvgReader(new Pello.Platform.Assets.AssetStore(root, loadInBackground: false))))
        {
            UiSetup.Configure(root, renderer.TextMeasurer);
            var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
                PhysicsShowcaseScene.Register(new SceneCatalog()));
            engine.Scenes.LoadSceneAsync(PhysicsShowcaseScene.Name);
            string? postcardKey = null;
            for (int frame = 0; frame < 200; frame++)
            {
                Raylib.BeginDrawing();
                engine.Step(1f / 60f);
                // The last frame is captured and its render target read before EndDrawing closes
                // the frame. Single also demands exactly one render target, the postcard's.
                if (frame == 199)
                {
                    Assert.True(ScreenCapture.SavePng(path));
                    postcardKey = engine.LastDrawList.Targets.Single().Key;
                    Assert.NotNull(renderer.ReadRenderTarget(postcardKey));
                }
                Raylib.EndDrawing();
            }
            // Five crates of one unit on grass whose top is at -3.8: the top one rests near 0.7, upright.
            var top = engine.Find("Crate 4")!.Transform;
            // The four crates below reach from -3.8 to 0.2, and the centre of the fifth is half a
            // unit higher, at 0.7. The x check shows that the stack has not slid or toppled.
            Assert.Equal(0.7f, top.Position.Y, 0.15f);
            Assert.Equal(-5.5f, top.Position.X, 0.3f);
            var berry = engine.Find("Berry")!.GetComponent<Rigidbody2D>()!;
            // A range, not a point, because the berry may still be swinging.
            Assert.InRange(Vector2.Distance(berry.Position, PhysicsShowcaseScene.FlowerAt), 1.5f, 3.6f);
            Assert.True(engine.LastDrawList.Commands.Count(c => c.Source == "Flight Preview") == 1);
            // Configures the UI again without the renderer's text measurer, since that renderer is
            // disposed at the end of this block.
            UiSetup.Configure(root);
        }
        using var shot = SKBitmap.Decode(path);
        Assert.Equal(width, shot.Width);
        var colours = new HashSet<SKColor>();
        // Samples every sixth pixel both ways, 214 by 120 points at 1280x720; a blank or nearly
        // flat picture would not reach 150 distinct colours.
        for (int y = 0; y < shot.Height; y += 6)
        for (int x = 0; x < shot.Width; x += 6)
            colours.Add(shot.GetPixel(x, y));
        Assert.True(colours.Count > 150, $"only {colours.Count} colours");
    }
}
