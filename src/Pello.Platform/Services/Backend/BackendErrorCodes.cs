namespace Pello.Platform.Services.Backend;

/// <summary>The numeric codes the game backend's errors carry.</summary>
public static class BackendErrorCodes
{
    /// <summary>The request could not reach the backend (no verified connection).</summary>
    public const int NetworkError = 1;

    /// <summary>The backend answered with a failure (also what scripted failures use by default).</summary>
    public const int ServiceUnavailable = 503;

    /// <summary>The outside identity already belongs to another account.</summary>
    public const int AccountAlreadyLinked = 10003;

    /// <summary>The signed-in account already carries another identity of that kind.</summary>
    public const int AccountLinkLimitExceeded = 10004;

    /// <summary>The auth code or access token was not issued, was used already or has expired.</summary>
    public const int InvalidCredential = 10005;

    public const int NotSignedIn = 10006;

    /// <summary>A call came before the core initialisation.</summary>
    public const int NotInitialized = 10007;
}
