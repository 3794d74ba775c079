namespace Pello.Platform.Logging;

/// <summary>The process-wide log sink. Defaults to stderr; the host replaces it with the file-and-stderr sink.</summary>
public static class Log
{
    private static ILogSink _sink = new StderrLogSink();

    public static ILogSink Sink
    {
        get => Volatile.Read(ref _sink);
        set => Volatile.Write(ref _sink, value ?? new StderrLogSink());
    }

    /// <summary>
    /// Raised after every line written through this class, with its kind, text and stack trace (null when the caller had
    /// none). Raised on the thread that logged; listeners must be quick and must not log themselves.
    /// </summary>
    public static event Action<LogType, string, string?>? MessageLogged;

    /// <summary>Writes an error line exactly as given; callers put their own "[Class]" prefix.</summary>
    public static void Error(string message)
    {
        Sink.Error(message);
        MessageLogged?.Invoke(LogType.Error, message, null);
    }

    /// <summary>Writes an engine-level warning line exactly as given. Any thread.</summary>
    public static void Warning(string message)
    {
        Sink.Warning(message);
        MessageLogged?.Invoke(LogType.Warning, message, null);
    }
}
