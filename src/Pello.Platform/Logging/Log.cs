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

    /// <summary>Writes an error line exactly as given; callers put their own "[Class]" prefix.</summary>
    public static void Error(string message) => Sink.Error(message);
}
