/*
 * Steps the showcase scene through 216 frames of exactly 1/60 second, triggering the panel, bubble
 * and fade at set frame numbers and saving a picture at others. Because time comes from the frame
 * count and not from the real clock, each picture shows the same moment on every run. Once the
 * window is closed, the saved pictures are read back and single pixels are compared.
 */
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>Plays the toolkit showcase in a real window and keeps screenshots of its key moments.</summary>
[Collection(WindowCollection.Name)]
public sealed class ToolkitWindowTests
{
    private readonly XvfbDisplay _display;

    public ToolkitWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void A_panel_opens_and_closes_a_fade_covers_and_uncovers_and_the_bubble_speaks()
    {
        // Must come before the window is created, since the window opens on the display chosen
        // here.
        TestDisplay.Use(_display.Display!);
        var root = Pello.Platform.Assets.AssetRoot.Locate()!;
        SpriteMetrics.UseFolder(root);
        // Moments, in frames at 60 per second, and the shot taken then.
        var shots = new Dictionary<int, string>
        {
            [15] = "opening", [70] = "open", [93] = "closing", [108] = "closed",
            [128] = "fading", [150] = "covered", [177] = "uncovering", [215] = "uncovered",
        };
        bool faded = false;
        using (var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 }))
        using (var renderer = new RaylibRenderer(Pello.Desktop.GameRunner.SvgReader(new Pello.Platform.Assets.AssetStore(root, loadInBackground: false))))
        {
            var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
                ToolkitShowcase.Register(new SceneCatalog()));
            // Not awaited: the steps in the loop carry the load, which has to be finished by frame
            // 10, when the scene's components are looked up.
            engine.Scenes.LoadSceneAsync(ToolkitShowcase.Name);
            for (int frame = 0; frame <= 215; frame++)
            {
                if (frame == 10)
                {
                    engine.FindObjectByType<ShowcasePanel>()!.Open();
                    engine.FindObjectByType<SpeechBubble>()!.Show("Hello! Ready for\ntoday's gift?");
                }
                if (frame == 80) engine.FindObjectByType<ShowcasePanel>()!.Close();
                if (frame == 115) UIFadeUtility.CreateScreenFade(() => faded = true, null, 0.5f);
                Raylib.BeginDrawing();
                engine.Step(1f / 60f);
                // Taken after the step has drawn and before EndDrawing presents the frame.
                if (shots.TryGetValue(frame, out var moment)) Assert.True(ScreenCapture.SavePng(Path(moment)));
                Raylib.EndDrawing();
            }
            Assert.True(faded);
            Assert.Null(engine.Find("FadeCanvas"));
            // The closed panel still exists but is inactive, so the search has to include inactive
            // objects.
            Assert.False(engine.Find("GiftPanel", includeInactive: true)!.ActiveSelf);
        }
        using var covered = SKBitmap.Decode(Path("covered"));
        using var open = SKBitmap.Decode(Path("open"));
        using var uncovered = SKBitmap.Decode(Path("uncovered"));
        // Alpha is forced to opaque so that only the colour is compared with white.
        Assert.Equal(new SKColor(255, 255, 255), covered.GetPixel(640, 360).WithAlpha(255));
        // The same point is on the panel in one picture and, with the panel closed, shows what lay
        // behind it in the other.
        Assert.NotEqual(open.GetPixel(800, 360), uncovered.GetPixel(800, 360));
    }

    private static string Path(string moment) => Shots.Path("toolkit", moment);
}
