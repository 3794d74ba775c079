using System.Runtime.InteropServices;

namespace Pello.Platform.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (logout, Ctrl+C, a closed terminal) into a request to quit that the frame loop
/// sees like the window's close button, so the game saves on the way out. A second signal while the first is still
/// being handled ends the process at once, as usual.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile int _received;

    public QuitSignals()
    {
        foreach (var (signal, number) in new[] { (PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1) })
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (_received != 0) return;
                _received = number;
                context.Cancel = true;
            }));
    }

    /// <summary>True once a quit signal arrived.</summary>
    public bool Requested => _received != 0;

    /// <summary>The exit code the signal would have given (128 + its number), or null when none arrived.</summary>
    public int? ExitCode => _received == 0 ? null : 128 + _received;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
