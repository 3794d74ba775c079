namespace Pello.Platform.Net;

/// <summary>Fetches a text over HTTP GET. Never throws for network trouble: the result says what happened.</summary>
/// <remarks>Any thread; the returned task completes on whatever thread the transfer ended on.</remarks>
public interface IHttpGetClient
{
    Task<HttpGetResult> GetTextAsync(Uri address, CancellationToken cancellation = default);

    /// <summary>Like <see cref="GetTextAsync"/>, the body kept as bytes in <see cref="HttpGetResult.Bytes"/> (a picture, a file).</summary>
    Task<HttpGetResult> GetBytesAsync(Uri address, CancellationToken cancellation = default);
}
