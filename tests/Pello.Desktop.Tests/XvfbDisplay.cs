using System.Diagnostics;

namespace Pello.Desktop.Tests;

/// <summary>
/// The X display window tests draw on: the session's own DISPLAY when there is one, otherwise a private Xvfb
/// started on a free display number the first time <see cref="Display"/> is read, and stopped at the end. Nothing
/// starts until then, so the test process's own copies (window tests run in workers, each with its own) cost nothing.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Lazy<string?> _display;
    private readonly object _gate = new();
    private Process? _xvfb;
    private readonly string _screen;
    private bool _disposed;

    public XvfbDisplay() : this(false) { }

    private XvfbDisplay(bool own, string screen = "1280x720x24")
    {
        _screen = screen;
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        _display = !own && !string.IsNullOrWhiteSpace(existing)
            ? new Lazy<string?>(existing)
            : new Lazy<string?>(Start);
    }

    /// <summary>A server of the test's own, for tests that end it under a window.</summary>
    /// <param name="screen">Its screen, as Xvfb takes it ("WIDTHxHEIGHTxDEPTH").</param>
    public static XvfbDisplay StartPrivate(string screen = "1280x720x24")
    {
        if (XvfbPath is null) throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb).");
        var own = new XvfbDisplay(true, screen);
        _ = own.Display;
        return own;
    }

    /// <summary>The display to open windows on (":99"), or null when there is none and no Xvfb to start.</summary>
    public string? Display => _display.Value;

    /// <summary>The process id of the Xvfb this display started, or null when it started none (yet).</summary>
    public int? ServerProcessId
    {
        get
        {
            lock (_gate) return _xvfb?.Id;
        }
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason =>
        string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) && XvfbPath is null
            ? "No DISPLAY and Xvfb is not installed (apt-get install xvfb)."
            : null;

    private static string? XvfbPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':')
        .Select(d => Path.Combine(d, "Xvfb"))
        .FirstOrDefault(File.Exists);

    private string? Start()
    {
        if (XvfbPath is not { } xvfbPath) return null;

        // -displayfd makes Xvfb pick a free display itself and print its number once it accepts connections.
        // -noreset: otherwise the server resets when a test's window (its last client) closes, and refuses the next
        // test's window while it does.
        var start = new ProcessStartInfo(xvfbPath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", _screen, "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        _xvfb.ErrorDataReceived += (_, _) => { }; // drain, or a chatty Xvfb blocks on a full pipe
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb started but reported no display number.");
        }
        return ":" + number;
    }

    public void Dispose()
    {
        Process? xvfb;
        lock (_gate)
        {
            _disposed = true;
            xvfb = _xvfb;
            _xvfb = null;
        }
        if (xvfb is null) return;
        try
        {
            if (!xvfb.HasExited) xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        xvfb.Dispose();
    }
}
