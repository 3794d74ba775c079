using System.Diagnostics;
using System.Globalization;
using Pello.Desktop;
using Pello.Platform.Desktop;
using Raylib_cs;

namespace Pello.Benchmarks;

/// <summary>
/// Launch to the first frame on screen: the game (its title screen, second launch) against a bare window with the
/// same settings that clears and shows one frame. Each run is a fresh process; the two alternate, and each reports
/// its own time since its process started. By default the game is the build beside the benchmark; --game names a
/// published one (which starts from precompiled code).
/// </summary>
public static class FirstFrameBench
{
    public static int Run(string[] args)
    {
        var runs = 5;
        var game = Path.Combine(AppContext.BaseDirectory, "Pello.Desktop.dll");
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--game") game = Path.GetFullPath(args[i + 1]);
            else if (args[i] != "--runs" || !int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out runs) || runs < 1)
            {
                Console.Error.WriteLine("usage: --first-frame [--runs N (at least 1)] [--game PATH/Pello.Desktop.dll]");
                return 1;
            }
        }
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("The first-frame benchmark needs a display (run it under Xvfb).");
            return 2;
        }
        var self = typeof(FirstFrameBench).Assembly.Location;
        var data = Directory.CreateTempSubdirectory("pello-first-frame-").FullName;
        try
        {
            // The first launch asks about notifications; the one measured is a returning player's.
            if (Launch(game, "--frames", "2", "--data-dir", data) is null) return 1;
            var bare = new List<double>();
            var title = new List<double>();
            for (int i = 0; i < runs; i++)
            {
                bare.Add(Launch(self, "--bare-window") ?? double.NaN);
                title.Add(Launch(game, "--frames", "1", "--data-dir", data) ?? double.NaN);
            }
            double b = Median(bare), t = Median(title);
            Console.WriteLine($"bare window first frame:  {b * 1000:F0} ms (median of {runs}: {string.Join(", ", bare.Select(x => $"{x * 1000:F0}"))})");
            Console.WriteLine($"title screen first frame: {t * 1000:F0} ms (median of {runs}: {string.Join(", ", title.Select(x => $"{x * 1000:F0}"))})");
            Console.WriteLine($"ratio: {t / b:F2}x");
            return 0;
        }
        finally { Directory.Delete(data, true); }
    }

    /// <summary>The bare window: open, clear, show one frame, say when, close.</summary>
    public static int BareWindow()
    {
        using var window = new RaylibWindow();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(255, 246, 229, 255));
        Raylib.EndDrawing();
        Console.Error.WriteLine($"{Pello.Desktop.Program.FirstFrameLine} on screen {Pello.Desktop.Program.ProcessSeconds():0.000} s since the process started.");
        return 0;
    }

    // Runs a program and reads the seconds from its first-frame line.
    private static double? Launch(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        _ = output.Result;
        var line = errors.Split('\n').FirstOrDefault(l => l.StartsWith(Pello.Desktop.Program.FirstFrameLine, StringComparison.Ordinal));
        var word = line?.Split(' ').SkipWhile(w => w != "screen").Skip(1).FirstOrDefault();
        if (word is not null && double.TryParse(word, CultureInfo.InvariantCulture, out var seconds)) return seconds;
        Console.Error.WriteLine($"{Path.GetFileName(dll)} exited {process.ExitCode} without a first frame:\n{errors}");
        return null;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Where(double.IsFinite).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
