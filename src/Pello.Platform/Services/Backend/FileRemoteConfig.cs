using Pello.Platform.Json;
using Pello.Platform.Logging;
using Pello.Platform.Storage;

namespace Pello.Platform.Services.Backend;

/// <summary>
/// Remote configuration read from a JSON file of key/value pairs (remote_config.json in the data folder unless the
/// settings name another). A missing or malformed file still completes the fetch, with no keys, so every read gives
/// its fallback; the problem is logged.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class FileRemoteConfig : IRemoteConfigService
{
    private readonly BackendGate _gate;

    internal FileRemoteConfig(string path, BackendGate gate)
    {
        FilePath = Path.GetFullPath(path);
        _gate = gate;
    }

    public string FilePath { get; }

    /// <summary>The largest configuration file read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    public RemoteConfigSnapshot Config { get; private set; } = RemoteConfigSnapshot.Empty;

    public event Action<RemoteConfigResponse>? FetchCompleted;

    public Task<RemoteConfigResponse> FetchAsync()
    {
        try { _gate.Pass(BackendCall.RemoteConfigFetch); }
        catch (BackendRequestException e)
        {
            Log.Error($"[RemoteConfig] Fetch failed with error code {e.ErrorCode}: {e.Message}");
            return Task.FromResult(new RemoteConfigResponse(RemoteConfigFetchStatus.Failed, RemoteConfigOrigin.Defaults, Config));
        }

        var (snapshot, origin) = Read();
        Config = snapshot;
        var response = new RemoteConfigResponse(RemoteConfigFetchStatus.Completed, origin, snapshot);
        Raise(response);
        return Task.FromResult(response);
    }

    private (RemoteConfigSnapshot, RemoteConfigOrigin) Read()
    {
        // No file is the normal state of an installation nobody has tuned: the built-in values apply, quietly.
        if (!File.Exists(FilePath)) return (RemoteConfigSnapshot.Empty, RemoteConfigOrigin.Defaults);
        string text;
        try { text = SmallFile.ReadAllText(FilePath, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[RemoteConfig] Could not read {FilePath} ({e.GetType().Name}: {e.Message}); using the built-in defaults.");
            return (RemoteConfigSnapshot.Empty, RemoteConfigOrigin.Defaults);
        }
        if (JsonLenient.TryParseObject(text) is not { } json)
        {
            Log.Error($"[RemoteConfig] {FilePath} is not a JSON object of settings; using the built-in defaults.");
            return (RemoteConfigSnapshot.Empty, RemoteConfigOrigin.Defaults);
        }
        return (new RemoteConfigSnapshot(json), RemoteConfigOrigin.Remote);
    }

    private void Raise(RemoteConfigResponse response)
    {
        if (FetchCompleted is not { } handlers) return;
        foreach (Action<RemoteConfigResponse> handler in handlers.GetInvocationList())
        {
            // One failing handler must not keep the others from their values.
            try { handler(response); }
            catch (Exception e)
            {
                Log.Error("[RemoteConfig] A fetch-completed handler failed: " + e.Message);
            }
        }
    }
}
