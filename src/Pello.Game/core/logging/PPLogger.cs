/// <summary>
/// The game's logging entry point. Only errors produce output, written exactly as given: callers start their message with
/// their class in brackets, as in "[LoadingManager] ...", and the logger adds nothing. Info and warning calls are accepted
/// and dropped, so features may log freely.
/// </summary>
/// <remarks>Any thread.</remarks>
public static class PPLogger
{
    /// <summary>The lowest level that is not dropped.</summary>
    public static LogLevel FilterLevel { get; set; } = LogLevel.Info;

    public static void Log(string? message, LogLevel level = LogLevel.Info)
    {
        if (level < FilterLevel) return;
        if (level == LogLevel.Error) Pello.Platform.Logging.Log.Error(message ?? string.Empty);
    }

    public static void Debug(string? message) => Log(message, LogLevel.Info);

    public static void Warning(string? message) => Log(message, LogLevel.Warning);

    public static void Error(string? message) => Log(message, LogLevel.Error);
}
