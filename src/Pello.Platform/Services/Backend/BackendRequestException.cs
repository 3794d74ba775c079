namespace Pello.Platform.Services.Backend;

/// <summary>A request to the game backend failed; <see cref="ErrorCode"/> says why (<see cref="BackendErrorCodes"/>).</summary>
public class BackendRequestException : Exception
{
    public BackendRequestException(int errorCode, string message) : base(message) => ErrorCode = errorCode;

    public int ErrorCode { get; }
}
