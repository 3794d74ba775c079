using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Storage;
using Pello.Platform.Timing;

namespace Services.Analytics;

/// <summary>
/// The product-analytics back end on this machine: every event, the user id and user properties are appended as one
/// JSON line each to analytics.log in the data folder. Events that arrive before <see cref="InitializeAsync"/> wait in
/// a queue and are written in arrival order when it runs; user properties before the start are dropped. A line is
/// written whole or not at all; a file that cannot be written is reported once, and nothing throws into the game.
/// </summary>
/// <remarks>Thread-safe: any thread.</remarks>
public sealed class FileAnalyticsBackend : IAnalyticsBackend
{
    public const string FileName = "analytics.log";

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly Queue<(string Name, IReadOnlyDictionary<string, object?> Parameters)> _queue = new();
    private bool _writeFailed;

    /// <param name="path">The log file.</param>
    /// <param name="clock">Time stamps.</param>
    public FileAnalyticsBackend(string path, IClock clock)
    {
        FilePath = Path.GetFullPath(path);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>The installation's back end, writing data/analytics.log.</summary>
    public static FileAnalyticsBackend ForInstallation(DataDirectories dirs, IClock clock) => new(Path.Combine(dirs.DataFolder, FileName), clock);

    public string FilePath { get; }

    /// <summary>The size at which the file is rotated to "analytics.log.1".</summary>
    public long MaxFileBytes { get; set; } = Pello.Platform.Logging.RotatingFile.DefaultMaxBytes;

    public bool IsInitialized { get { lock (_gate) return _initialized; } private set { lock (_gate) _initialized = value; } }

    private bool _initialized;

    /// <summary>Starts the session; the key stays in memory and is never written. Completes true.</summary>
    public Task<bool> InitializeAsync(string apiKey)
    {
        (string Name, IReadOnlyDictionary<string, object?> Parameters)[] queued;
        lock (_gate)
        {
            IsInitialized = true;
            queued = _queue.ToArray();
            _queue.Clear();
        }
        Append(new JsonObject { ["session_start"] = true, ["configured"] = !string.IsNullOrEmpty(apiKey) });
        foreach (var (name, parameters) in queued) Write(name, parameters);
        return Task.FromResult(true);
    }

    /// <summary>Events logged so far that wait for the start.</summary>
    public int QueuedCount { get { lock (_gate) return _queue.Count; } }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        lock (_gate)
        {
            if (!IsInitialized)
            {
                // A copy: the values are those of the moment the event was logged.
                _queue.Enqueue((eventName ?? "", new Dictionary<string, object?>(parameters ?? new Dictionary<string, object?>())));
                PPLogger.Warning("[FileAnalyticsBackend] Queuing event with parameters: " + eventName);
                return;
            }
        }
        Write(eventName, parameters);
    }

    public void SetUserId(string userId) => Safely(() => new JsonObject { ["user_id"] = userId ?? "" });

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties)
    {
        if (!IsInitialized) return;
        Safely(() => new JsonObject { ["user_properties"] = AnalyticsJson.Object(properties ?? new Dictionary<string, object?>()) });
    }

    public void UpdateUserProperty(string name, int value)
    {
        if (!IsInitialized) return;
        Safely(() => new JsonObject { ["user_properties"] = new JsonObject { [name ?? ""] = value } });
    }

    private void Write(string eventName, IReadOnlyDictionary<string, object?> parameters) => Safely(() =>
        new JsonObject { ["event"] = eventName ?? "", ["params"] = AnalyticsJson.Object(parameters ?? new Dictionary<string, object?>()) });

    private void Safely(Func<JsonObject> build)
    {
        try { Append(build()); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PPLogger.Error("[Analytics] Could not record an event: " + e.Message);
        }
    }

    private void Append(JsonObject entry)
    {
        var line = new JsonObject { ["time"] = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) };
        foreach (var (key, value) in entry.ToArray())
        {
            entry.Remove(key);
            line[key] = value;
        }
        byte[] bytes = Utf8.GetBytes(line.ToCompactString() + "\n");
        lock (_gate)
        {
            try
            {
                Pello.Platform.Logging.RotatingFile.Append(FilePath, bytes, MaxFileBytes);
                _writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                if (_writeFailed) return;
                _writeFailed = true;
                PPLogger.Error($"[Analytics] Could not write {FilePath}: {e.Message}");
            }
        }
    }
}
