namespace Pello.Platform.Services.Backend;

/// <summary>
/// The backend's accounts: anonymous sign-in, sign-in and linking with game-services and social identities. Requests
/// fault with <see cref="BackendRequestException"/>; refusals with <see cref="BackendAuthException"/>, whose
/// <see cref="BackendAuthException.IsAlreadyLinked"/> tells an identity owned by another account apart.
/// </summary>
/// <remarks>Main thread.</remarks>
public interface IBackendAuthentication
{
    bool IsSignedIn { get; }

    /// <summary>True when a player is signed in but that sign-in has run out; signing in again renews it.</summary>
    bool IsExpired { get; }

    /// <summary>The signed-in player's id; null while nobody is signed in.</summary>
    string? PlayerId { get; }

    /// <summary>Signs in as the account of the stored credentials, or as a new anonymous account when there are none.</summary>
    Task SignInAnonymouslyAsync();

    /// <summary>Signs in as the account linked to the game-services identity of a one-time server auth code.</summary>
    Task SignInWithGameServicesAsync(string authCode);

    /// <summary>Signs in as the account linked to the social identity of an access token.</summary>
    Task SignInWithSocialAsync(string accessToken);

    Task LinkWithGameServicesAsync(string authCode);

    Task LinkWithSocialAsync(string accessToken);

    Task UnlinkGameServicesAsync();

    Task<BackendPlayerInfo> GetPlayerInfoAsync();

    /// <summary>Signs out at once. With <paramref name="clearCredentials"/> false the next anonymous sign-in returns to this account.</summary>
    void SignOut(bool clearCredentials);
}
