namespace Pello.Platform.Services.GameServices;

/// <summary>
/// The platform's game-services sign-in: activation, silent and manual sign-in with a status, and one-time server
/// auth codes for the game backend.
/// </summary>
/// <remarks>Main thread; every callback is called exactly once, on the main thread.</remarks>
public interface IGameServicesPlatform
{
    /// <summary>Activates the platform. Synchronous; throws when the platform cannot be activated.</summary>
    void Activate();

    bool IsActivated { get; }

    /// <summary>Whether the local player is signed in to the game services.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The signed-in local player's game-services id; null while not signed in.</summary>
    string? PlayerId { get; }

    /// <summary>Silent sign-in, without any interface of the platform's.</summary>
    void Authenticate(Action<GameServicesSignInStatus> callback);

    /// <summary>Manual sign-in through the platform's own sign-in interface.</summary>
    void ManuallyAuthenticate(Action<GameServicesSignInStatus> callback);

    /// <summary>A one-time server auth code for the signed-in player (empty when there is none to give).</summary>
    void RequestServerSideAccess(bool forceRefresh, Action<string> callback);
}
