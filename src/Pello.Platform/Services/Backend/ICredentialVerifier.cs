namespace Pello.Platform.Services.Backend;

/// <summary>
/// Tells the backend which outside identity a credential (a game-services auth code, a social access token) stands
/// for. Implemented by the sign-in stand-ins that issue those credentials.
/// </summary>
/// <remarks>Any thread.</remarks>
public interface ICredentialVerifier
{
    /// <summary>The identity's id, or null when the credential was never issued, is spent or has expired.</summary>
    string? Verify(string credential);
}
