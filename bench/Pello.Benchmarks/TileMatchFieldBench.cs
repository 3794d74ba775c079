using System.Diagnostics;
using System.Globalization;
using Pello.BonusGames.TileMatch;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of a tile-match frame with a 20-row field (140 tiles, each a trigger moved by placement, against the red line)
/// while it sinks, as headless frames; against the same scene with the field cleared, in one run. Aim: under 1 ms.
/// </summary>
public static class TileMatchFieldBench
{
    private const int Frames = 200; // 200 frames at the start speed sink 1.25, under a row: the field stays at 20 rows

    public static int Run()
    {
        Measure(Game(rows: 20), Frames); // compiles the paths before anything is timed
        double bareBefore = Measure(Game(rows: 0), Frames);
        double full = Measure(Game(rows: 20), Frames);
        double bareAfter = Measure(Game(rows: 0), Frames);
        double baseline = (bareBefore + bareAfter) / 2;
        Console.WriteLine("tile match, one headless frame while the field sinks");
        Console.WriteLine(Line("scene without tiles", baseline, baseline));
        Console.WriteLine(Line("a 20-row field", full, baseline));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the field's share of a frame: {full - baseline:F3} ms (aim: a whole frame under 1 ms)"));
        return 0;
    }

    private static string Line(string what, double ms, double baseline) =>
        string.Create(CultureInfo.InvariantCulture, $"  {what,-22}: {ms:F3} ms/frame  ({ms / baseline:F1} x the frame without tiles)");

    // The real scene, its guide closed and the countdown skipped, the field grown to the given rows (0: no tiles).
    private static HeadlessHost Game(int rows)
    {
        var host = new HeadlessHost(new SceneCatalog().Register(TileMatchScene.Key, TileMatchScene.Build));
        host.Boot();
        host.Step();
        Controller game = Controller.inst!;
        game._Guide!.SetActive(false);
        game.CancelInvoke();
        game.started = true;
        TileManager field = TileManager.inst!;
        if (rows == 0) field.ClearGrid();
        else while (field.numRows < rows) field.AddRow();
        host.Step(30);
        return host;
    }

    private static double Measure(HeadlessHost host, int frames)
    {
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        if (Controller.inst!.dead) throw new InvalidOperationException("the field reached the line while measured");
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
