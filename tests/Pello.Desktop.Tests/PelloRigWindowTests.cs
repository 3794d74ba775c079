/*
 * Renders the showcase scene frame by frame with the real renderer and checks the outfits by
 * colour. For each window shape it steps 113 frames of 1/60 s, dresses the characters, changes
 * their animations midway and saves two screenshots. The first screenshot is then decoded and one
 * pixel per torso is compared with the colour its outfit should have.
 */
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Skeletal;
using Pello.Platform.Timing;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>Pello dressed in three looks in a real window, mid-animation, at two window shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class PelloRigWindowTests
{
    private readonly XvfbDisplay _display;

    public PelloRigWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void Pello_is_drawn_assembled_in_three_outfits_while_animating()
    {
        TestDisplay.Use(_display.Display!);
        var root = AssetRoot.Locate()!;
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            // The showcase sets the static player profile, so statics are cleared before and after
            // each shape to keep runs apart.
            GameStatics.Reset();
            var store = new AssetStore(root, loadInBackground: false).AddRigs();
            string Shot(string moment) => Shots.Path("character", moment, $"{width}x{height}");
            // Frame 50 falls within the first set of animations; frame 112 comes 32 frames, about
            // half a second, after the switch at frame 80.
            var shots = new Dictionary<int, string> { [50] = "walk-dance", [112] = "curious-jump" };
            using (var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 0 }))
            using (var renderer = new RaylibRenderer(GameRunner.SvgReader(store)))
            {
                var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
                    PelloShowcase.Register(new SceneCatalog(), store));
                engine.Scenes.LoadSceneAsync(PelloShowcase.Name);
                for (int frame = 0; frame <= 112; frame++)
                {
                    // Dress indexes the characters it finds, so it has to wait until the step of
                    // frame 0 has brought the scene up.
                    if (frame == 1) PelloShowcase.Dress(engine);
                    if (frame == 80) PelloShowcase.Play(engine, Enums.PelloAnimation.Curious, Enums.PelloAnimation.Jump, Enums.PelloAnimation.Walk);
                    Raylib.BeginDrawing();
                    engine.Step(1f / 60f);
                    // Captured after the step has drawn and before EndDrawing swaps the buffers.
                    if (shots.TryGetValue(frame, out var moment)) Assert.True(ScreenCapture.SavePng(Shot(moment)));
                    Raylib.EndDrawing();
                }
            }
            GameStatics.Reset();

            // The middle of each torso wears its outfit's colour: leaf green, duck yellow, flower pink.
            using var shot = SKBitmap.Decode(Shot("walk-dance"));
            // Ten world units fill the window's height, so 720 pixels give 72 per unit.
            float ppu = height / 10f;
            // Samples 30 rig units left of and 60 above each character's ground point; y is
            // subtracted because pixel rows grow downwards. At 1280x720 the left torso is read at
            // x = 640 - 4.57 * 72, about 310, and y = 360 + 3.06 * 72, about 580.
            SKColor Torso(int i) => shot.GetPixel((int)(width / 2f + (PelloShowcase.Xs[i] - 30 * PelloShowcase.UnitScale) * ppu),
                (int)(height / 2f - (PelloShowcase.Ground + 60 * PelloShowcase.UnitScale) * ppu));
            var (green, yellow, pink) = (Torso(0), Torso(1), Torso(2));
            Assert.True(green.Green > green.Red && green.Green > green.Blue, $"green outfit expected, saw {green}");
            Assert.True(yellow.Red > 200 && yellow.Green > 160 && yellow.Blue < 140, $"yellow raincoat expected, saw {yellow}");
            Assert.True(pink.Red > 200 && pink.Blue > 120 && pink.Green < pink.Blue, $"pink dress expected, saw {pink}");
        }
    }
}
