namespace Pello.Platform.Net;

/// <summary>The end of one GET: the body only when <see cref="Status"/> is Ok.</summary>
public sealed record HttpGetResult(HttpGetStatus Status, int StatusCode, string Body, string Error)
{
    public bool IsOk => Status == HttpGetStatus.Ok;

    /// <summary>The body as it came, for a bytes request; empty otherwise.</summary>
    public byte[] Bytes { get; init; } = [];

    public static HttpGetResult Failed(HttpGetStatus status, string error, int statusCode = 0) => new(status, statusCode, "", error);
}
