namespace Pello;

/// <summary>The game backend's start-up state and signed-in player, as the application object reads them.</summary>
/// <remarks>Main thread.</remarks>
public interface IGameBackendIdentity
{
    /// <summary>True once the backend's core has been initialised.</summary>
    bool IsInitialized { get; }

    /// <summary>The signed-in player's id; null or empty while nobody is signed in.</summary>
    string? PlayerId { get; }
}
