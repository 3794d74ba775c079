namespace Pello.Platform.Services;

/// <summary>What the cloud save needs of the game backend's session: its start-up state and an anonymous sign-in.</summary>
/// <remarks>Main thread.</remarks>
public interface ICloudSaveSession
{
    /// <summary>True once the backend's core has been initialised.</summary>
    bool IsInitialized { get; }

    /// <summary>True while a player is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>Initialises the backend's core; throws when that fails.</summary>
    Task InitializeAsync();

    /// <summary>Signs a new or the remembered anonymous player in; throws when that fails.</summary>
    Task SignInAnonymouslyAsync();
}
