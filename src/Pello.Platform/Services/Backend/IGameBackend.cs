namespace Pello.Platform.Services.Backend;

/// <summary>
/// The game-backend suite: core initialisation with an environment name, authentication and remote configuration.
/// (The cloud save is its own service.) Every request fails at once while the connection is not verified.
/// </summary>
/// <remarks>Main thread. Tasks complete without blocking; their continuations run where the caller awaited.</remarks>
public interface IGameBackend
{
    bool IsInitialized { get; }

    /// <summary>The environment given to the last successful initialisation; empty before.</summary>
    string EnvironmentName { get; }

    /// <summary>Core initialisation. Faults with <see cref="BackendRequestException"/> when the backend cannot be reached.</summary>
    Task InitializeAsync(string environmentName);

    IBackendAuthentication Authentication { get; }

    IRemoteConfigService RemoteConfig { get; }
}
