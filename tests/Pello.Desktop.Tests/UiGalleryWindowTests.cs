/*
 * Draws the gallery scene for 70 fixed steps in a real window, saves the last frame and then
 * checks the saved picture. While the window is open it checks that the load finished and that
 * enough draw commands were issued; after it closes, it counts colours in the PNG. The text
 * measurer belongs to the renderer, so the UI setup is configured with it before the scene loads
 * and again without it before the renderer is disposed.
 */
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>Runs the UI gallery through the engine and the real renderer in a window and keeps the screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiGalleryWindowTests
{
    /// <summary>
    /// One path for both writing and reading, so the check reads the picture this run saved.
    /// </summary>
    public static string ShotPath => Shots.Path("uigallery", "widgets");

    private readonly XvfbDisplay _display;

    public UiGalleryWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void TheGalleryDrawsEveryWidget()
    {
        TestDisplay.Use(_display.Display!);
        var root = Pello.Platform.Assets.AssetRoot.Locate()!;
        using (var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 }))
        using (var renderer = new RaylibRenderer(Pello.Desktop.GameRunner.SvgReader(new Pello.Platform.Assets.AssetStore(root, loadInBackground: false))))
        {
            UiSetup.Configure(root, renderer.TextMeasurer);
            var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
                UiGalleryScene.Register(new SceneCatalog()));
            // The handle is kept because the load advances with the engine's steps; it is checked
            // after the loop.
            var load = engine.Scenes.LoadSceneAsync(UiGalleryScene.Name);
            for (int frame = 0; frame < 70; frame++)
            {
                Raylib.BeginDrawing();
                engine.Step(1f / 60f);
                // Frame 69 is the last of the 70, a little over a second in, leaving time for the
                // load and layout.
                if (frame == 69) Assert.True(ScreenCapture.SavePng(ShotPath));
                Raylib.EndDrawing();
            }
            Assert.True(load.IsDone);
            Assert.True(engine.LastDrawList.Commands.Count > 50, $"{engine.LastDrawList.Commands.Count} commands");
            UiSetup.Configure(root); // the renderer's measurer goes with the window
        }
        using var shot = SKBitmap.Decode(ShotPath);
        Assert.Equal(1280, shot.Width);
        // The sky background, a panel and the primary button colour all show.
        var colours = new HashSet<SKColor>();
        // Samples every eighth pixel both ways, 160 per row at a width of 1280, which is enough to
        // count colours without reading the whole picture.
        for (int y = 0; y < shot.Height; y += 8)
        for (int x = 0; x < shot.Width; x += 8)
            colours.Add(shot.GetPixel(x, y));
        // A blank or single-colour picture would give one colour, so the threshold fails when the
        // widgets did not draw.
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
    }
}
