namespace Pello.Platform.Net;

/// <summary>The end of one GET: the body only when <see cref="Status"/> is Ok.</summary>
public sealed record HttpGetResult(HttpGetStatus Status, int StatusCode, string Body, string Error)
{
    public bool IsOk => Status == HttpGetStatus.Ok;

    public static HttpGetResult Failed(HttpGetStatus status, string error, int statusCode = 0) => new(status, statusCode, "", error);
}
