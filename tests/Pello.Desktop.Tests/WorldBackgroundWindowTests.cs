/*
 * Opens a real window for each pairing of three world themes and two window sizes, and drives an
 * engine through it with scripted input and fixed frame times. Run builds a scene with a map
 * camera and the world, saves a picture fully zoomed out, then scrolls, drags and saves a second
 * one. The camera is checked while the window is open, and the saved pictures are decoded after it
 * has closed. ShotPath puts theme, view and size in the path, so the runs don't overwrite each
 * other's pictures.
 */
using System.Numerics;
using Drovi.Touch;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>Draws each world background with its buildings and spots through the map camera, all the way out and after a
/// wheel zoom and a drag, at two window shapes, and keeps the screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class WorldBackgroundWindowTests
{
    private readonly XvfbDisplay _display;

    public WorldBackgroundWindowTests(XvfbDisplay display) => _display = display;

    public static string ShotPath(Enums.WorldScene scene, string view, int width, int height) =>
        Shots.Path("world", scene.ToString().ToLowerInvariant(), view, $"{width}x{height}");

    [WindowFact]
    public void Every_theme_draws_finished_and_the_camera_keeps_the_view_inside_it()
    {
        foreach (var scene in new[] { Enums.WorldScene.Garden, Enums.WorldScene.Greenhouse, Enums.WorldScene.Treehouse })
        foreach (var (w, h) in new[] { (1280, 720), (1000, 800) })
            Run(scene, w, h);
    }

    private void Run(Enums.WorldScene theme, int width, int height)
    {
        // Reading Display may start Xvfb, and the window opened below needs the display to be
        // chosen first.
        TestDisplay.Use(_display.Display!);
        var root = AssetRoot.Locate()!;
        var store = new AssetStore(root, loadInBackground: false);
        string whole = ShotPath(theme, "whole", width, height), close = ShotPath(theme, "close", width, height);
        var input = new ScriptedInput();
        using (var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 0 }))
        using (var renderer = new RaylibRenderer(GameRunner.SvgReader(new AssetStore(root, loadInBackground: false))))
        {
            UiSetup.Configure(root, renderer.TextMeasurer);
            var catalog = new SceneCatalog().Register("World", s =>
            {
                var cam = s.CreateObject("Map Camera");
                cam.AddComponent<Camera>().ClearColor = Pello.Palette.Sky;
                cam.AddComponent<DroviDragCamera>();
                WorldBackgroundBuilder.Create(store, theme, null, s);
            });
            var engine = new Engine(renderer, input, new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), catalog);
            engine.Scenes.LoadSceneAsync("World");
            // Steps n frames of 1/60 s. Given a path, it saves the picture on the last one, after
            // the engine has drawn and before EndDrawing presents the frame.
            void Frames(int n, string? shot = null)
            {
                for (int i = 0; i < n; i++)
                {
                    Raylib.BeginDrawing();
                    engine.Step(1f / 60f);
                    if (shot is not null && i == n - 1) Assert.True(ScreenCapture.SavePng(shot));
                    Raylib.EndDrawing();
                }
            }
            Frames(30, whole);
            var drag = engine.FindObjectByType<DroviDragCamera>()!;
            var camera = drag.GetComponent<Camera>()!;
            Assert.Equal(drag.GetMaxCameraSize(), camera.OrthographicSize, 3);

            // Two wheel notches about a point right of centre, then a long drag to the upper left: the view stays inside.
            input.PointerMove(new Vector2(width * 0.7f, height * 0.4f));
            Frames(1);
            // Six scroll steps of 1, each in its own frame, about the pointer placed above. The
            // drag then takes ten moves, from 0.3 of the width and height to 0.7 and 0.6.
            for (int i = 0; i < 6; i++) { input.Scroll(1f); Frames(1); }
            input.PointerDown(new Vector2(width * 0.3f, height * 0.3f));
            Frames(1);
            for (int i = 1; i <= 10; i++) { input.PointerMove(new Vector2(width * (0.3f + 0.04f * i), height * (0.3f + 0.03f * i))); Frames(1); }
            input.PointerUp();
            Frames(20, close);
            Assert.True(camera.OrthographicSize < drag.GetMaxCameraSize());
            // Clamping a position that is already within bounds gives it back unchanged, so
            // equality shows the view ended inside the world.
            Assert.Equal(camera.Transform.Position, drag.ClampCamera(camera.Transform.Position, camera.OrthographicSize, true));
            Assert.True(drag.isDragging is false);
            // Configures the UI again without this renderer's text measurer, before the using
            // block disposes the renderer.
            UiSetup.Configure(root);
        }
        foreach (string path in new[] { whole, close })
        {
            using var shot = SKBitmap.Decode(path);
            Assert.Equal(width, shot.Width);
            var colours = new HashSet<SKColor>();
            // Sampling every sixth pixel gives 214 × 120 points at 1280 × 720. A blank or flat
            // picture has too few distinct colours to pass.
            for (int y = 0; y < shot.Height; y += 6)
            for (int x = 0; x < shot.Width; x += 6)
                colours.Add(shot.GetPixel(x, y));
            Assert.True(colours.Count > 150, $"{path}: only {colours.Count} colours");
        }
    }
}
