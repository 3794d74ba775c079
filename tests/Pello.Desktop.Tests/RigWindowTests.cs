/*
 * Runs the gift box showcase in a real window at two sizes and photographs it breathing, opening
 * and open. Each size gets its own store, window, renderer and engine, stepped 141 times at a
 * sixtieth of a second. The saved pictures are then decoded, and one point on the world box must
 * change from peach to green.
 */
using Pello.Platform.Assets;
using Pello.Platform.Skeletal;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>The gift box rig in a real window: it breathes, swaps skins and opens, at two window shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class RigWindowTests
{
    private readonly XvfbDisplay _display;

    public RigWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void The_gift_box_rig_breathes_switches_skins_and_opens()
    {
        TestDisplay.Use(_display.Display!);
        var root = AssetRoot.Locate()!;
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            var store = new AssetStore(root, loadInBackground: false).AddRigs();
            string Shot(string moment) => Shots.Path("giftbox-rig", moment, $"{width}x{height}");
            // The boxes open at frame 60, so 75 is a quarter second in. The queued return to idle
            // is delayed 1.6 seconds, about 96 frames, which falls after the last picture at 140.
            var shots = new Dictionary<int, string> { [50] = "idle", [75] = "opening", [140] = "open" };
            using (var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 0 }))
            using (var renderer = new RaylibRenderer(GameRunner.SvgReader(store)))
            {
                var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
                    RigShowcase.Register(new SceneCatalog(), store));
                engine.Scenes.LoadSceneAsync(RigShowcase.Name);
                for (int frame = 0; frame <= 140; frame++)
                {
                    if (frame == 60) RigShowcase.Open(engine);
                    Raylib.BeginDrawing();
                    engine.Step(1f / 60f);
                    if (shots.TryGetValue(frame, out var moment)) Assert.True(ScreenCapture.SavePng(Shot(moment)));
                    Raylib.EndDrawing();
                }
            }
            // The world box's body, left of its ribbon: peach before the swap, clover green after it.
            float ppu = height / 10f;
            // The view is ten world units high, so 720 pixels give 72 per unit: x = 640 - 4.1 *
            // 72, cut to 344, and y = 360 + 2.2 * 72, cut to 518. Picture rows count downwards,
            // hence the flipped sign of the box's height.
            int x = (int)(width / 2f + (-3.4f - 0.7f) * ppu);
            int y = (int)(height / 2f + (3.1f - 0.9f) * ppu);
            using var idle = SKBitmap.Decode(Shot("idle"));
            using var open = SKBitmap.Decode(Shot("open"));
            var before = idle.GetPixel(x, y);
            var after = open.GetPixel(x, y);
            Assert.True(before.Red > before.Green && before.Red > 200, $"peach body expected at {x},{y}, saw {before}");
            Assert.True(after.Green > after.Red, $"green body expected at {x},{y}, saw {after}");
        }
    }
}
