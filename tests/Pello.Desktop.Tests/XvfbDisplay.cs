using System.Diagnostics;

namespace Pello.Desktop.Tests;

/// <summary>
/// The X display window tests draw on: the session's own DISPLAY when there is one, otherwise a private Xvfb
/// started on a free display number and stopped at the end.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process? _xvfb;

    public XvfbDisplay() : this(false) { }

    private XvfbDisplay(bool own, string screen = "1280x720x24")
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!own && !string.IsNullOrWhiteSpace(existing))
        {
            Display = existing;
            return;
        }
        if (XvfbPath is null) return;

        // -displayfd makes Xvfb pick a free display itself and print its number once it accepts connections.
        var start = new ProcessStartInfo(XvfbPath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        _xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        _xvfb.ErrorDataReceived += (_, _) => { }; // drain, or a chatty Xvfb blocks on a full pipe
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb started but reported no display number.");
        }
        Display = ":" + number;
    }

    /// <summary>A server of the test's own, for tests that end it under a window.</summary>
    /// <param name="screen">Its screen, as Xvfb takes it ("WIDTHxHEIGHTxDEPTH").</param>
    public static XvfbDisplay StartPrivate(string screen = "1280x720x24") => XvfbPath is null
        ? throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb).")
        : new XvfbDisplay(true, screen);

    /// <summary>The display to open windows on ("":99"), or null when there is none and no Xvfb to start.</summary>
    public string? Display { get; }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason =>
        string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) && XvfbPath is null
            ? "No DISPLAY and Xvfb is not installed (apt-get install xvfb)."
            : null;

    private static string? XvfbPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':')
        .Select(d => Path.Combine(d, "Xvfb"))
        .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_xvfb is null) return;
        try
        {
            if (!_xvfb.HasExited) _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        _xvfb.Dispose();
    }
}
