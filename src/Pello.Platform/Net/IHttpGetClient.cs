namespace Pello.Platform.Net;

/// <summary>Fetches a text over HTTP GET. Never throws for network trouble: the result says what happened.</summary>
/// <remarks>Any thread; the returned task completes on whatever thread the transfer ended on.</remarks>
public interface IHttpGetClient
{
    Task<HttpGetResult> GetTextAsync(Uri address, CancellationToken cancellation = default);
}
