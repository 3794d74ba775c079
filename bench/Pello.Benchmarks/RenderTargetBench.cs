/*
 * Measures what a second camera drawing into a texture costs per desktop frame. One scene is built
 * once and then switched between three states in alternating rounds: no target, the target with
 * its sprites, and the target filming nothing. Frame adds the engine's part of the time to a
 * shared static field while Measure times whole frames, so one pass yields both figures. The
 * differences between the states are printed at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Rendering;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using Color = Pello.Platform.Rendering.Color;
using Image = Pello.Platform.UI.Image;

namespace Pello.Benchmarks;

/// <summary>
/// What a 512 × 288 render texture redrawn every frame adds to a desktop frame: the same window scene (60 sprites on
/// the screen) with and without a second camera filming 60 more sprites into the texture, shown through an image.
/// Whole frames, from the engine's step to the buffer swap, vsync off; the phases alternate so drift shows.
/// </summary>
public static class RenderTargetBench
{
    /// <summary>
    /// Keeps the two sets of sprites apart: the main camera masks out bit 8 and the target camera
    /// sees nothing else.
    /// </summary>
    private const int Layer = 8;

    public static int Run()
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("The render target bench needs a display (run it under Xvfb).");
            return 2;
        }
        using var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 });
        // No sprite key resolves to a picture; the scene's rectangles set just a colour and a
        // size.
        using var renderer = new RaylibRenderer(_ => null);
        var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            new SceneCatalog().Register("Main", Build));
        engine.Scenes.LoadSceneAsync("Main");
        // Runs the scene load and first frames untimed, before the lookups below need the objects.
        for (int i = 0; i < 60; i++) Frame(engine);
        var camera = engine.Find("Target Camera")!.GetComponent<Camera>()!;
        var picture = engine.Find("Picture")!;

        // Collected once, while the sprites are active, because the rounds below switch them off
        // and on through this list.
        var filmed = engine.FindObjectsByType<SpriteRenderer>().Where(s => s.SceneObject.Layer == Layer).Select(s => s.SceneObject).ToList();

        double without = 0, with = 0, empty = 0, stepWithout = 0, stepWith = 0;
        for (int round = 0; round < 4; round++)
        {
            camera.Enabled = false;
            picture.SetActive(false);
            without += Measure(engine, 300);
            // Must be read before the next Measure call, which sets the field back to zero.
            stepWithout += _stepMs / 300;
            camera.Enabled = true;
            picture.SetActive(true);
            with += Measure(engine, 300);
            stepWith += _stepMs / 300;
            // The camera and the picture stay on with nothing to film, which separates the cost of
            // clearing and showing the texture from that of drawing the sprites. They are switched
            // on again for the next round.
            foreach (var o in filmed) o.SetActive(false);
            empty += Measure(engine, 300);
            foreach (var o in filmed) o.SetActive(true);
        }
        without /= 4;
        with /= 4;
        empty /= 4;
        stepWithout /= 4;
        stepWith /= 4;
        Console.WriteLine($"render texture 512x288 redrawn each frame, window {window.Size.X}x{window.Size.Y}, vsync off");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame without the target: {without:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame with the target   : {with:F3} ms ({with / without:F2} x)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  added by the target     : {with - without:F3} ms (aim: under 1 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  engine step and submission: {stepWithout:F3} ms without, {stepWith:F3} ms with ({stepWith / stepWithout:F2} x)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  of which clear and show : {empty - without:F3} ms (the same target filming nothing)"));
        return 0;
    }

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().CullingMask = ~(1 << Layer);
        var camObject = scene.CreateObject("Target Camera");
        // Stands 100 units aside with a half height of 2.25, which at 512 by 288 gives a half
        // width of 4. It covers x from 96 to 104, and the filmed squares, centred from 96.4 to
        // 103.55, fit inside.
        camObject.Transform.Position2D = new Vector2(100f, 0f);
        var cam = camObject.AddComponent<Camera>();
        cam.CullingMask = 1 << Layer;
        cam.OrthographicSize = 2.25f;
        cam.TargetTexture = scene.Engine.CreateRenderTexture(512, 288, cam);
        for (int i = 0; i < 60; i++)
        {
            // Twelve columns by five rows: the last square, i = 59, is in column 11 and row 4, at
            // x = 7.4 and y = 3.2.
            Rect(scene, new Vector2(-8f + i % 12 * 1.4f, -4f + i / 12 * 1.8f), 0, new Color(0.6f, 0.8f, 0.5f, 0.9f));
            Rect(scene, new Vector2(96.4f + i % 12 * 0.65f, -1.7f + i / 12 * 0.85f), Layer, new Color(0.9f, 0.5f, 0.5f, 0.9f), 0.5f);
        }
        var canvas = Ui.CreateCanvas(scene, "Canvas");
        // The image finds the texture by its key and has the same size in reference units.
        Ui.CreateChild(canvas.SceneObject, "Picture", new Vector2(512, 288)).SceneObject.AddComponent<Image>().Texture = cam.TargetTexture.Key;
    }

    private static void Rect(Scene scene, Vector2 at, int layer, Color color, float size = 1.2f)
    {
        var o = scene.CreateObject("Rect");
        o.Layer = layer;
        o.Transform.Position2D = at;
        var s = o.AddComponent<SpriteRenderer>();
        s.Color = color;
        s.Size = new Vector2(size, size);
    }

    /// <summary>
    /// Milliseconds spent inside the engine's step, summed over the frames of the latest Measure
    /// call.
    /// </summary>
    private static double _stepMs;

    private static double Measure(Engine engine, int frames)
    {
        _stepMs = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(engine);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    // The step holds the engine's frame and the renderer's submission (with the target pass flushed into its texture);
    // the swap is where the software rasterizer finishes the screen.
    private static void Frame(Engine engine)
    {
        Raylib.BeginDrawing();
        long t0 = Stopwatch.GetTimestamp();
        engine.Step(1f / 60f);
        _stepMs += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Raylib.EndDrawing();
    }
}
