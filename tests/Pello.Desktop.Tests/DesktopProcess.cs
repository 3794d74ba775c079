using System.Diagnostics;

namespace Pello.Desktop.Tests;

/// <summary>Runs the built desktop program as a player would start it, and collects what it printed.</summary>
public static class DesktopProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
    }

    /// <summary>Pello.Desktop.dll as built next to the tests.</summary>
    public static string ProgramPath
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Pello.Desktop.dll");
            Assert.True(File.Exists(path) && File.Exists(Path.ChangeExtension(path, ".runtimeconfig.json")),
                $"the desktop program is not built next to the tests ({path})");
            return path;
        }
    }

    /// <summary>Runs it with the given display (null: none at all) and arguments, stopping it after the timeout.</summary>
    public static Outcome Run(string? display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Each run gets its own data folder, so tests never touch a player's saves or each other's settings.
        start.Environment["PELLO_DATA_DIR"] = Directory.CreateTempSubdirectory("pello-desktop-").FullName;
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1"; // Xvfb has no GPU; Mesa draws on the CPU

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the desktop program did not finish within 90 s");
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
