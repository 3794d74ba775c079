using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Storage;
using Pello.Platform.Timing;

namespace Pello.Platform.Services.CrashReporting;

/// <summary>
/// Crash reporting on this machine: the user id, custom keys and log lines are appended as JSON lines to crash.log in
/// the data folder. Any text that contains one of the installation's secrets is written with the secret replaced, so
/// the file never holds one. A file that cannot be written is reported once; nothing throws into the game.
/// </summary>
/// <remarks>Thread-safe: any thread.</remarks>
public sealed class FileCrashReporter : ICrashReporter
{
    public const string FileName = "crash.log";
    public const string Redacted = "[redacted]";

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly string[] _secrets;
    private bool _writeFailed;

    /// <param name="path">The log file.</param>
    /// <param name="clock">Time stamps.</param>
    /// <param name="secrets">Values that must never reach the file.</param>
    public FileCrashReporter(string path, IClock clock, IEnumerable<string>? secrets = null)
    {
        FilePath = Path.GetFullPath(path);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        // Longest first, so a secret that contains another is replaced whole.
        _secrets = (secrets ?? []).Where(s => !string.IsNullOrEmpty(s)).Distinct().OrderByDescending(s => s.Length).ToArray();
    }

    /// <summary>The installation's reporter: data/crash.log, keeping every secret of the settings out.</summary>
    public static FileCrashReporter ForInstallation(DataDirectories dirs, GameSettings settings, IClock clock)
        => new(Path.Combine(dirs.DataFolder, FileName), clock, settings.SecretValues);

    public string FilePath { get; }

    /// <summary>The size at which the file is rotated to "crash.log.1".</summary>
    public long MaxFileBytes { get; set; } = Pello.Platform.Logging.RotatingFile.DefaultMaxBytes;

    /// <summary>Test switch: what the dependency check reports.</summary>
    public CrashDependencyStatus DependencyStatus { get; set; } = CrashDependencyStatus.Available;

    public int DependencyChecks { get; private set; }

    public bool AnalyticsCollectionEnabled { get; private set; }

    public Task<CrashDependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (_gate) DependencyChecks++;
        return Task.FromResult(DependencyStatus);
    }

    public void SetUserId(string userId) => Append(new JsonObject { ["user_id"] = Clean(userId) });

    public void SetCustomKey(string key, string value) => Append(new JsonObject { ["key"] = Clean(key), ["value"] = Clean(value) });

    public void Log(string message) => Append(new JsonObject { ["log"] = Clean(message) });

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (_gate) AnalyticsCollectionEnabled = enabled;
        Append(new JsonObject { ["analytics_collection"] = enabled });
    }

    private string Clean(string? text)
    {
        string s = text ?? "";
        foreach (string secret in _secrets)
            if (s.Contains(secret, StringComparison.Ordinal)) s = s.Replace(secret, Redacted, StringComparison.Ordinal);
        return s;
    }

    private void Append(JsonObject entry)
    {
        var line = new JsonObject { ["time"] = _clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) };
        foreach (var (k, v) in entry) line[k] = v?.DeepClone();
        string text = line.ToCompactString() + "\n";
        lock (_gate)
        {
            try
            {
                Logging.RotatingFile.Append(FilePath, Utf8.GetBytes(text), MaxFileBytes);
                _writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                if (_writeFailed) return;
                _writeFailed = true;
                Logging.Log.Error($"[CrashReporting] Could not write {FilePath}: {e.Message}");
            }
        }
    }
}
