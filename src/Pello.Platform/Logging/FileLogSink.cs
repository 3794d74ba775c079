using System.Globalization;
using System.Text;
using Pello.Platform.Timing;

namespace Pello.Platform.Logging;

/// <summary>
/// Sends each error to standard error and appends it, with a UTC time stamp, to a log file (pello.log in the data
/// folder). A file that cannot be written is reported once on standard error and never throws into the game.
/// </summary>
/// <remarks>Thread-safe: any thread may log.</remarks>
public sealed class FileLogSink : ILogSink
{
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly object _gate = new();
    private readonly ILogSink _echo;
    private readonly IClock _clock;
    private bool _fileFailed;

    /// <summary>Logs to <paramref name="path"/> and to <paramref name="echo"/> (standard error unless given).</summary>
    public FileLogSink(string path, IClock? clock = null, ILogSink? echo = null)
    {
        FilePath = Path.GetFullPath(path);
        _clock = clock ?? SystemClock.Instance;
        _echo = echo ?? new StderrLogSink();
    }

    public string FilePath { get; }

    /// <summary>The size at which the file is rotated to "pello.log.1".</summary>
    public long MaxFileBytes { get; set; } = RotatingFile.DefaultMaxBytes;

    public void Error(string message)
    {
        TryEcho(message);
        string line = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + message + "\n";
        lock (_gate)
        {
            try
            {
                RotatingFile.Append(FilePath, Utf8.GetBytes(line), MaxFileBytes);
                _fileFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                if (_fileFailed) return;
                _fileFailed = true;
                TryEcho($"[FileLogSink] Could not write {FilePath}: {e.Message}");
            }
        }
    }

    private void TryEcho(string message)
    {
        try { _echo.Error(message); }
        catch (IOException) { }
    }
}
