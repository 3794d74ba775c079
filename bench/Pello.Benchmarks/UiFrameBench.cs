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
/// </summary>
public static class UiFrameBench
{
    public static int Run(string[] args)
    {
        int elements = 500;
        if (args is ["--count", var n, ..] && (!int.TryParse(n, CultureInfo.InvariantCulture, out elements) || elements < 2))
        {
            Console.Error.WriteLine("--count needs a whole number of at least 2.");
            return 1;
        }
        Text? counter = null;
        RectTransform? mover = null;
        var catalog = new SceneCatalog().Register("Ui", scene =>
        {
            var canvas = Ui.CreateCanvas(scene, "Canvas");
            var view = Ui.CreateChild(canvas.SceneObject, "View").Stretch(100, 50, 100, 50);
            view.SceneObject.AddComponent<Image>();
            view.SceneObject.AddComponent<RectMask2D>();
            var scroll = view.SceneObject.AddComponent<ScrollRect>();
            var content = Ui.CreateChild(view.SceneObject, "Content");
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1);
            content.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 8;
            content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            scroll.Content = content;
            int perRow = 20;
            for (int r = 0; r * perRow < elements; r++)
            {
                var row = Ui.CreateChild(content.SceneObject, "Row" + r, new Vector2(1600, 80));
                var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
                h.Spacing = 6;
                row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 80;
                mover ??= row;
                for (int i = 0; i < perRow && r * perRow + i < elements; i++)
                {
                    var cell = Ui.CreateChild(row.SceneObject, $"Cell{r}_{i}");
                    if (i % 2 == 0) cell.SceneObject.AddComponent<Image>().Sprite = "art/ui/icon_coin";
                    else
                    {
                        var t = cell.SceneObject.AddComponent<Text>();
                        t.Value = "Label " + (r * perRow + i);
                        t.FontSize = 28;
                        counter ??= t;
                    }
                }
            }
        });
        var host = new HeadlessHost(catalog);
        host.Boot();
        host.Step(120);

        const int frames = 2_000;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int gc = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            counter!.Value = f % 2 == 0 ? "Label A" : "Label B";
            mover!.AnchoredPosition = new Vector2(f % 10, mover.AnchoredPosition.Y);
            host.Step();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Console.WriteLine($"UI frame, {elements} elements (images and texts) laid out and drawn, {frames} frames, " +
                          $"{host.Renderer.LastFrame.Commands.Count} draw commands");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {watch.Elapsed.TotalMilliseconds / frames:F3} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {bytes / (double)frames:F1} bytes allocated/frame; gen0 GCs: {GC.CollectionCount(0) - gc}"));
        return 0;
    }
}
