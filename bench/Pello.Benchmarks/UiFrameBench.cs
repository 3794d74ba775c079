using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Benchmarks;

/// <summary>
/// Frame cost of a UI screen of 500 elements (250 images and 250 texts in 25 laid-out rows of a scroll view),
/// laid out and drawn headless with the recording renderer, while one label changes and one row moves each frame.
/// Texts go through the real text layout (with the monospace measurer); it also counts text layouts and text
/// blocks whose raster key changed, to show that the unchanged texts are neither laid out nor rasterized again.
/// With --window the same screen is drawn by the real renderer (see <see cref="UiWindowBench"/>).
/// </summary>
public static class UiFrameBench
{
    public static int Run(string[] args)
    {
        int elements = 500;
        if (args.Contains("--window")) return UiWindowBench.Run(elements);
        if (args is ["--count", var n, ..] && (!int.TryParse(n, CultureInfo.InvariantCulture, out elements) || elements < 2))
        {
            Console.Error.WriteLine("--count needs a whole number of at least 2.");
            return 1;
        }
        var screen = new UiBenchScene();
        var host = new HeadlessHost(screen.Register(new SceneCatalog(), elements));
        host.Boot();
        host.Step(120);
        var counter = screen.Counter!;
        var mover = screen.Mover!;

        const int frames = 2_000;
        long layouts = TextServices.Layouts;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int gc = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            counter.Value = f % 2 == 0 ? "Label A" : "Label B";
            mover.AnchoredPosition = new Vector2(f % 10, mover.AnchoredPosition.Y);
            host.Step();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        layouts = TextServices.Layouts - layouts;
        int rerasters = ChangedTextRasters(host, 50);

        Console.WriteLine($"UI frame, {elements} elements (images and texts) laid out and drawn, {frames} frames, " +
                          $"{host.Renderer.LastFrame.Commands.Count} draw commands");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {watch.Elapsed.TotalMilliseconds / frames:F3} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {bytes / (double)frames:F1} bytes allocated/frame; gen0 GCs: {GC.CollectionCount(0) - gc}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  text layouts: {layouts / (double)frames:F2}/frame (one label changes each frame; {elements / 2} texts on screen)"));
        Console.WriteLine($"  text blocks whose raster key changed over 50 quiet frames: {rerasters}");
        return 0;
    }

    // A renderer rasterizes a text block again only when its content key changes; count those changes while nothing moves.
    private static int ChangedTextRasters(HeadlessHost host, int frames)
    {
        var keys = new Dictionary<string, string>();
        int changed = 0;
        for (int f = 0; f <= frames; f++)
        {
            host.Step();
            foreach (var c in host.Renderer.LastFrame.Commands)
            {
                if (c.TextBlock is not { } block || c.Source is null) continue;
                if (keys.TryGetValue(c.Source, out var old) && old != block.ContentKey) changed++;
                keys[c.Source] = block.ContentKey;
            }
        }
        return changed;
    }
}
