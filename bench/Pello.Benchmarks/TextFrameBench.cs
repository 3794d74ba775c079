/*
 * Lays out and draws 300 numbered labels in a real window and reports layout time, frame time and
 * the renderer's raster count. Build makes a draw list and times its own work; Frame renders one
 * list and times only the Render call. The order of the steps gives the figures their meaning: a
 * cold build, one untimed frame that fills the caches, ten fresh builds, then the timed frames
 * over the last list. Run returns 1 for a bad frame count and 2 when there is no display.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Platform.Desktop;
using Pello.Platform.Rendering;
using Pello.Platform.Text;
using Raylib_cs;
using Color = Pello.Platform.Rendering.Color;

namespace Pello.Benchmarks;

/// <summary>
/// A screen of 300 texts in every script: the cost of laying them all out, of drawing them, and how many rasters
/// the renderer makes after the first frame (unchanged text must make none).
/// </summary>
public static class TextFrameBench
{
    /// <summary>
    /// Labels take these in turn by index modulo the array length. The summary printed by Run
    /// states 8 scripts as fixed text, so it has to change along with this list.
    /// </summary>
    private static readonly (string Theme, string Text)[] Samples =
    [
        ("en", "Pello's cozy kitchen <color=#FF9F68>orders</color>"), ("ru", "Привет, Пелло!"), ("th", "สวัสดีครับ ที่นี่"),
        ("hi", "नमस्ते क्षत्रिय"), ("ja", "こんにちは、料理"), ("ko", "안녕하세요"), ("zh_CN", "欢迎来到厨房"), ("vi", "Tiếng Việt"),
    ];

    public static int Run(string[] args)
    {
        var frames = 300;
        // The pattern matches only when --frames comes first and has a value; otherwise the
        // default of 300 stands. A failed parse sets frames to 0, but the method returns before
        // using it.
        if (args is ["--frames", var n, ..] && (!int.TryParse(n, CultureInfo.InvariantCulture, out frames) || frames < 1))
        {
            Console.Error.WriteLine("--frames needs a whole number of at least 1.");
            return 1;
        }
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("The text benchmark needs a display (run it under Xvfb).");
            return 2;
        }

        using var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 });
        // The callback that supplies images returns null, which is enough because the list holds
        // only texts.
        using var renderer = new RaylibRenderer(_ => null);
        var layout = new TextLayout(renderer.TextMeasurer);
        DrawList Build(out double layoutMs)
        {
            var watch = Stopwatch.StartNew();
            var list = new DrawList();
            for (var i = 0; i < 300; i++)
            {
                var (theme, text) = Samples[i % Samples.Length];
                // The index appended to the sample makes all 300 strings different, so no label
                // can reuse another's layout or raster just because the text is equal.
                var laid = layout.Layout($"{text} {i}", new TextLayoutOptions
                {
                    Font = new TextFont(theme), FontSize = 18, Size = new Vector2(200, 40), Color = new Color(0.24f, 0.16f, 0.12f),
                });
                // Six columns 210 apart, with rows 14 apart by integer division: label 299 lands
                // at x = 5 * 210 = 1050 and y = 49 * 14 = 686. Rows are closer than the 40-high
                // boxes, so neighbouring boxes overlap.
                TextDrawing.Add(list, laid, Matrix3x2.CreateTranslation(i % 6 * 210, i / 6 * 14), Color.White);
            }
            layoutMs = watch.Elapsed.TotalMilliseconds;
            return list;
        }

        var list = Build(out var firstLayoutMs);
        // Its time is dropped because this frame pays for the first rasters; the counter read next
        // is the base for the final comparison.
        _ = Frame(renderer, list);
        var afterFirst = renderer.TextRasterizations;
        var relayoutMs = 0.0;
        for (var i = 0; i < 10; i++)
        {
            // Each pass replaces the list, so the timed frames draw freshly laid-out objects with
            // the same content. A raster cache tied to object identity would show up as a higher
            // final count.
            list = Build(out var ms);
            relayoutMs += ms / 10;
        }
        // This watch spans whole frames, including BeginDrawing and EndDrawing, while inRender
        // sums only the Render part, so the second figure is contained in the first.
        var watch = Stopwatch.StartNew();
        var inRender = 0.0;
        for (var i = 0; i < frames; i++) inRender += Frame(renderer, list);
        var drawMs = watch.Elapsed.TotalMilliseconds / frames;
        inRender /= frames;

        Console.WriteLine($"300 texts in 8 scripts, {frames} frames, {window.Size.X}x{window.Size.Y}, vsync off");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  layout, all 300 (cold / warm): {firstLayoutMs:F2} / {relayoutMs:F2} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  draw frame (incl. GL, present): {drawMs:F3} ms, of it in Render: {inRender:F3} ms"));
        Console.WriteLine($"  rasterizations: {afterFirst} after the first frame, {renderer.TextRasterizations} after {frames + 1} frames and 10 fresh layouts");
        return 0;
    }

    // Milliseconds spent in Render (building the batch, cache look-ups; GL mostly runs at the flush in EndDrawing).
    private static double Frame(RaylibRenderer renderer, DrawList list)
    {
        Raylib.BeginDrawing();
        var watch = Stopwatch.StartNew();
        renderer.Render(list);
        var ms = watch.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        return ms;
    }
}
