namespace Pello.Platform.Services.Backend;

/// <summary>The backend's remote configuration: a fetch, its completion notification and typed reads of the result.</summary>
/// <remarks>Main thread.</remarks>
public interface IRemoteConfigService
{
    /// <summary>The values of the last completed fetch; empty (every read gives its fallback) before one.</summary>
    RemoteConfigSnapshot Config { get; }

    /// <summary>Raised when a fetch completes, on the thread that fetched, before the fetch's task completes.</summary>
    event Action<RemoteConfigResponse>? FetchCompleted;

    /// <summary>
    /// Fetches the configuration. Never faults: a request that fails (no connection, backend error) answers
    /// <see cref="RemoteConfigFetchStatus.Failed"/>, raises nothing and keeps the previous values.
    /// </summary>
    Task<RemoteConfigResponse> FetchAsync();
}
