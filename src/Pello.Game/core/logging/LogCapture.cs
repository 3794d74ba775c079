using System.Globalization;
using System.Text;
using Pello.Platform.Logging;

/// <summary>
/// Collects every line the engine logs while attached into one text a developer can copy; the logic of the log-capture
/// panel, which attaches when enabled and detaches when disabled.
/// </summary>
/// <remarks>Lines arrive on the thread that logged; appends are locked.</remarks>
public sealed class LogCapture
{
    private readonly StringBuilder _output = new();
    private bool _attached;

    /// <summary>The captured log; never trimmed while the capture lives.</summary>
    public string logOutput { get { lock (_output) return _output.ToString(); } }

    public void Attach()
    {
        if (_attached) return;
        Log.MessageLogged += OnMessage;
        _attached = true;
    }

    public void Detach()
    {
        if (!_attached) return;
        Log.MessageLogged -= OnMessage;
        _attached = false;
    }

    /// <summary>Appends one logged line; without a stack trace from the engine the current one is taken.</summary>
    public void Append(LogType type, string message, string? stackTrace)
    {
        string? trace = string.IsNullOrEmpty(stackTrace) ? Environment.StackTrace : stackTrace;
        lock (_output)
        {
            _output.Append(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}\n", type, message));
            if (string.IsNullOrEmpty(trace)) _output.Append("Stack Trace: None\n\n");
            else _output.Append("Stack Trace:\n").Append(trace).Append("\n\n");
        }
    }

    private void OnMessage(LogType type, string message, string? stackTrace) => Append(type, message, stackTrace);
}
