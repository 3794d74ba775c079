using System.Text;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Logging;
using Pello.Platform.Storage;

namespace Pello.Platform.Services;

/// <summary>
/// A cloud save kept in a folder on this machine: one JSON file per player, named by the hex of the player id's UTF-8
/// bytes (so no id can reach outside the folder), rewritten whole and atomically on every save, so a save of several
/// entries lands all at once or not at all. Keys follow the service's rule (1 to 255 letters, digits, '-' or '_').
/// Tests can take it offline, script failures and hold calls until they choose to complete them.
/// </summary>
/// <remarks>Main thread. Calls complete synchronously unless <see cref="HoldCalls"/> is on.</remarks>
public sealed class LocalFolderCloudSave : ICloudSave
{
    private const int MaxKeyLength = 255;

    private readonly Func<string?> _playerId;
    private readonly Queue<(CloudSaveErrorKind Kind, string Message)> _failures = new();
    private readonly Queue<Action> _held = new();

    /// <param name="folder">The folder standing in for the cloud; created on the first save.</param>
    /// <param name="playerId">The signed-in player's id, or null when nobody is signed in.</param>
    public LocalFolderCloudSave(string folder, Func<string?> playerId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
        _playerId = playerId ?? throw new ArgumentNullException(nameof(playerId));
    }

    public string Folder { get; }

    /// <summary>While true every call fails as unreachable (an <see cref="CloudSaveErrorKind.Other"/> error).</summary>
    public bool Offline { get; set; }

    /// <summary>While true, calls wait until <see cref="ReleaseHeld"/>; their work is done when released.</summary>
    public bool HoldCalls { get; set; }

    public int SaveCalls { get; private set; }

    public int LoadCalls { get; private set; }

    public int ListCalls { get; private set; }

    /// <summary>The next <paramref name="times"/> calls fail with this kind of error.</summary>
    public void FailNext(CloudSaveErrorKind kind, int times = 1, string? message = null)
    {
        for (int i = 0; i < times; i++) _failures.Enqueue((kind, message ?? $"Scripted {kind} failure."));
    }

    /// <summary>Completes the held calls in the order they were made; returns how many there were.</summary>
    public int ReleaseHeld()
    {
        int n = 0;
        while (_held.TryDequeue(out var complete))
        {
            complete();
            n++;
        }
        return n;
    }

    public Task SaveAsync(IReadOnlyDictionary<string, string> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        SaveCalls++;
        var copy = entries.ToList();
        return Run<object?>(() =>
        {
            foreach (var (key, value) in copy)
            {
                CheckKey(key);
                if (value is null) throw new CloudSaveException(CloudSaveErrorKind.Validation, $"The value of key \"{key}\" is null.");
            }
            string path = RecordPath();
            var record = ReadRecord(path);
            foreach (var (key, value) in copy) record[key] = value;
            WriteRecord(path, record);
            return null;
        });
    }

    public Task<IReadOnlyDictionary<string, string>> LoadAsync(IReadOnlyCollection<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        LoadCalls++;
        var wanted = keys.ToList();
        return Run<IReadOnlyDictionary<string, string>>(() =>
        {
            foreach (string key in wanted) CheckKey(key);
            var record = ReadRecord(RecordPath());
            var found = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (string key in wanted)
                if (record.TryGetValue(key, out string? value)) found[key] = value;
            return found;
        });
    }

    public Task<IReadOnlyList<string>> ListKeysAsync()
    {
        ListCalls++;
        return Run<IReadOnlyList<string>>(() => ReadRecord(RecordPath()).Keys.ToList());
    }

    private Task<T> Run<T>(Func<T> work)
    {
        var source = new TaskCompletionSource<T>();
        void Complete()
        {
            try
            {
                CheckReachable();
                source.SetResult(work());
            }
            catch (Exception e)
            {
                source.SetException(e);
            }
        }
        if (HoldCalls) _held.Enqueue(Complete);
        else Complete();
        return source.Task;
    }

    private void CheckReachable()
    {
        if (Offline) throw new CloudSaveException(CloudSaveErrorKind.Other, "The cloud cannot be reached (offline).");
        if (_failures.TryDequeue(out var failure)) throw new CloudSaveException(failure.Kind, failure.Message);
    }

    private static void CheckKey(string key)
    {
        bool valid = !string.IsNullOrEmpty(key) && key.Length <= MaxKeyLength
            && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
        if (!valid) throw new CloudSaveException(CloudSaveErrorKind.Validation, "A key must be 1 to 255 letters, digits, '-' or '_'.");
    }

    private string RecordPath()
    {
        string? id = _playerId();
        if (string.IsNullOrEmpty(id)) throw new CloudSaveException(CloudSaveErrorKind.Other, "No player is signed in.");
        return Path.Combine(Folder, Convert.ToHexStringLower(Encoding.UTF8.GetBytes(id)) + ".json");
    }

    private static Dictionary<string, string> ReadRecord(string path)
    {
        var record = new Dictionary<string, string>(StringComparer.Ordinal);
        AtomicFile.DiscardStaleTemp(path);
        if (!File.Exists(path)) return record;
        string text;
        try { text = SmallFile.ReadAllText(path, StoreFile.MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CloudSaveException(CloudSaveErrorKind.Other, $"The cloud record could not be read: {e.Message}", e);
        }
        if (JsonLenient.TryParseObject(text)?.GetObject("entries") is not { } entries)
        {
            // Keep what was there for a developer to look at; the player's cloud copy starts again empty.
            string? backup = CorruptBackup.MoveAside(path, out string? failure);
            if (backup is null)
                throw new CloudSaveException(CloudSaveErrorKind.Other, $"The cloud record {path} is corrupt and could not be moved aside ({failure}).");
            Log.Error($"[LocalFolderCloudSave] The cloud record {path} was corrupt; kept it as {backup}.");
            return record;
        }
        foreach (var (key, node) in entries)
            if (node is JsonValue v && v.TryGetValue(out string? s)) record[key] = s;
        return record;
    }

    private static void WriteRecord(string path, Dictionary<string, string> record)
    {
        var entries = new JsonObject();
        foreach (var (key, value) in record) entries[key] = value;
        byte[] bytes;
        try { bytes = new JsonObject { ["version"] = 1, ["entries"] = entries }.ToUtf8Bytes(); }
        catch (ArgumentException e)
        {
            throw new CloudSaveException(CloudSaveErrorKind.Validation, "A value is not valid text.", e);
        }
        try { AtomicFile.Write(path, bytes, ownerOnly: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CloudSaveException(CloudSaveErrorKind.Other, $"The cloud record could not be written: {e.Message}", e);
        }
    }
}
