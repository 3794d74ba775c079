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
        using var process = Start(display, args);
        return Finish(process, TimeSpan.FromSeconds(90));
    }

    /// <summary>Starts it and returns at once, for tests that stop it from outside; read its error output with
    /// <see cref="WaitForError"/>.</summary>
    public static Process Start(string? display, params string[] args) => StartProgram(ProgramPath, display, null, args);

    private const string DefaultSignalsEnv = "/usr/bin/env";

    // coreutils' env learnt --default-signal in 8.31; an older one runs the program as before.
    private static readonly Lazy<bool> EnvResetsSignals = new(() =>
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(DefaultSignalsEnv)) return false;
        try
        {
            using var probe = Process.Start(new ProcessStartInfo(DefaultSignalsEnv, ["--default-signal=HUP", "true"])
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (probe is null) return false;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    /// <summary>Starts a program (a Pello.Desktop.dll, built or published) from a working folder.</summary>
    public static Process StartProgram(string program, string? display, string? workingFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A test run started in the background or under nohup hands its ignored SIGHUP/SIGINT down to the program,
        // which then rightly keeps them ignored; start it as a player's terminal would, with the usual handling.
        if (EnvResetsSignals.Value)
        {
            start.FileName = DefaultSignalsEnv;
            start.ArgumentList.Add("--default-signal=HUP,INT,TERM");
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(program);
        if (workingFolder is not null) start.WorkingDirectory = workingFolder;
        foreach (var a in args) start.ArgumentList.Add(a);
        // Each run gets its own data folder, so tests never touch a player's saves or each other's settings.
        var own = Directory.CreateTempSubdirectory("pello-desktop-").FullName;
        start.Environment["PELLO_DATA_DIR"] = own;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(own, "cache"); // rasters kept between launches stay here too
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1"; // Xvfb has no GPU; Mesa draws on the CPU

        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var errors = new System.Text.StringBuilder();
        Errors.Add(process, errors);
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        process.BeginErrorReadLine();
        return process;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Process, System.Text.StringBuilder> Errors = new();

    /// <summary>Waits until the program's error output holds <paramref name="text"/>; false when it exits or the time runs out first.</summary>
    public static bool WaitForError(Process process, string text, TimeSpan timeout)
    {
        var until = Stopwatch.StartNew();
        while (until.Elapsed < timeout)
        {
            if (ErrorsOf(process).Contains(text, StringComparison.Ordinal)) return true;
            if (process.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Waits for the program to end (killing it after the timeout) and collects what it printed.</summary>
    public static Outcome Finish(Process process, TimeSpan timeout)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop program did not finish within {timeout.TotalSeconds:0} s\n{ErrorsOf(process)}");
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.Result, ErrorsOf(process));
    }

    private static string ErrorsOf(Process process)
    {
        if (!Errors.TryGetValue(process, out var errors)) return "";
        lock (errors) return errors.ToString();
    }
}
