namespace Pello.Platform.Services.Backend;

/// <summary>An authentication request was refused, for instance because the identity is already linked elsewhere.</summary>
public sealed class BackendAuthException : BackendRequestException
{
    public BackendAuthException(int errorCode, string message) : base(errorCode, message) { }

    /// <summary>True when the outside identity belongs to another account.</summary>
    public bool IsAlreadyLinked => ErrorCode == BackendErrorCodes.AccountAlreadyLinked;
}
