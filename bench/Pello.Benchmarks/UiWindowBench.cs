/*
 * Runs the shared UI screen in a real window and splits each frame's CPU time into the engine's
 * step and the renderer's draw. The engine renders into a FrameCapture, and Frame then hands the
 * captured list to the real renderer under a separate timing. Measure averages Frame over a pass,
 * with or without changes to the screen. The renderer's raster counter only makes sense as a
 * difference between passes, so Run reads it around each one: quiet, changing, then changing
 * again. Run returns 2 without a display and 1 without an assets folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Desktop;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;

namespace Pello.Benchmarks;

/// <summary>
/// The UI bench screen drawn by <see cref="RaylibRenderer"/> in a window, texts shaped with HarfBuzz: CPU time of a
/// frame (the engine's step, and the renderer's submission of its draw list) and how many texts were rasterized.
/// </summary>
public static class UiWindowBench
{
    public static int Run(int elements)
    {
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("The window mode needs a display (run it under Xvfb).");
            return 2;
        }
        var root = AssetRoot.Locate();
        if (root is null) return 1;
        using var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 });
        using var renderer = new RaylibRenderer(GameRunner.SvgReader(new AssetStore(root, loadInBackground: false)));
        // Layout measures text with the renderer's own measurer, so the sizes it works with belong
        // to the glyphs that are drawn.
        UiSetup.Configure(root, renderer.TextMeasurer);
        var screen = new UiBenchScene();
        var capture = new FrameCapture(renderer);
        var engine = new Engine(capture, new RaylibInput(), SystemClock.Instance, screen.Register(new SceneCatalog(), elements));
        // The load is not awaited; the 120 untimed frames that follow carry it through. It has to
        // be finished before the changing passes, which use Counter and Mover without a null
        // check.
        engine.Scenes.LoadSceneAsync(UiBenchScene.Name);
        for (int i = 0; i < 120; i++) Frame(engine, renderer, capture, null);

        int before = renderer.TextRasterizations;
        var quiet = Measure(engine, renderer, capture, 600, null);
        int quietRasters = renderer.TextRasterizations - before;
        before = renderer.TextRasterizations;
        // The first changing pass meets the label's new looks and pays for their rasters; the
        // second repeats the same changes, so its count shows whether the cache holds them.
        var changing = Measure(engine, renderer, capture, 300, screen);
        int firstRasters = renderer.TextRasterizations - before;
        before = renderer.TextRasterizations;
        var later = Measure(engine, renderer, capture, 300, screen);
        // A plain mean of the two averages is exact only because both passes have 300 frames; with
        // unequal lengths they would need weighting.
        changing = ((changing.Step + later.Step) / 2, (changing.Draw + later.Draw) / 2);
        int laterRasters = renderer.TextRasterizations - before;

        Console.WriteLine($"UI frame in a window, {elements} elements, {window.Size.X}x{window.Size.Y}, HarfBuzz text, vsync off");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  quiet screen      : step {quiet.Step:F3} ms + draw {quiet.Draw:F3} ms per frame, texts rasterized in 600 frames: {quietRasters}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  a label + a row   : step {changing.Step:F3} ms + draw {changing.Draw:F3} ms per frame, texts rasterized: {firstRasters} in the first 300 frames, {laterRasters} in the next 300"));
        Console.WriteLine("  (the label alternates two strings, re-flowing its row; each look is rasterized once, then cached)");
        // Configures the UI again without the measurer before the renderer that owns it is
        // disposed at the end of the method.
        UiSetup.Configure(root);
        return 0;
    }

    /// <summary>
    /// A null screen means a quiet pass. Otherwise every frame swaps the label between two strings
    /// and sets the row's x to the frame number modulo 10, so frame 9 gives 9 and frame 10 returns
    /// to 0.
    /// </summary>
    private static (double Step, double Draw) Measure(Engine engine, RaylibRenderer renderer, FrameCapture capture, int frames, UiBenchScene? changes)
    {
        double step = 0, draw = 0;
        for (int f = 0; f < frames; f++)
        {
            int frame = f;
            var (s, d) = Frame(engine, renderer, capture, changes is null ? null : () =>
            {
                changes.Counter!.Value = frame % 2 == 0 ? "Label A" : "Label B";
                var m = changes.Mover!;
                m.AnchoredPosition = new Vector2(frame % 10, m.AnchoredPosition.Y);
            });
            step += s;
            draw += d;
        }
        return (step / frames, draw / frames);
    }

    // Step: input, layout, text layout and the draw list (shaping with HarfBuzz). Draw: the renderer's submission of
    // that list; under Xvfb the GPU is Mesa's software rasterizer, which does its work inside the batch flushes.
    private static (double Step, double Draw) Frame(Engine engine, RaylibRenderer renderer, FrameCapture capture, Action? change)
    {
        Raylib.BeginDrawing();
        var watch = Stopwatch.StartNew();
        // The change runs after the watch starts, so setting the label and moving the row count
        // towards the step.
        change?.Invoke();
        engine.Step(1f / 60f);
        double step = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        // Draws the list that the step just captured, so Step has to come first. EndDrawing
        // follows the last reading, which leaves the final flush and the present out of both
        // figures.
        renderer.Render(capture.Last);
        double draw = watch.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        return (step, draw);
    }
}
