namespace Pello.Platform.Net;

/// <summary>A client for hosts without a network: every request ends as a connection error at once.</summary>
public sealed class UnreachableHttpGetClient : IHttpGetClient
{
    public static readonly UnreachableHttpGetClient Instance = new();

    private UnreachableHttpGetClient() { }

    public Task<HttpGetResult> GetTextAsync(Uri address, CancellationToken cancellation = default) =>
        Task.FromResult(HttpGetResult.Failed(HttpGetStatus.ConnectionError, "this host has no network"));

    public Task<HttpGetResult> GetBytesAsync(Uri address, CancellationToken cancellation = default) => GetTextAsync(address, cancellation);
}
