using Pello.Platform.Services.Backend;

namespace Pello;

/// <summary>The game backend's start-up state and signed-in player, read from the backend suite.</summary>
/// <remarks>Main thread.</remarks>
public sealed class GameBackendIdentity(IGameBackend backend) : IGameBackendIdentity
{
    public bool IsInitialized => backend.IsInitialized;

    public string? PlayerId => backend.Authentication.PlayerId;
}
