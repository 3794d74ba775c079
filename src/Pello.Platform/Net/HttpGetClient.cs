/*
 * Fetches a web address with GET and reports the outcome, network failures included, as a result
 * value instead of an exception. Both public fetch methods run through GetAsync and differ only in
 * how they wrap the body. GetAsync checks the address, starts the timer, sends the request and has
 * ReadCappedAsync collect the body under the size cap.
 */
using System.Text;

namespace Pello.Platform.Net;

/// <summary>
/// The machine's HTTP GET client: one shared <see cref="HttpClient"/>, a whole-request timeout (5 s unless told)
/// and a cap on the body's size, so a slow or hostile server can neither hang nor flood the game.
/// </summary>
/// <remarks>Thread-safe. Tests hand in their own <see cref="HttpMessageHandler"/>.</remarks>
public sealed class HttpGetClient : IHttpGetClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Bodies above this many bytes are refused.</summary>
    public const int DefaultMaxBytes = 256 * 1024;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes;

    /// <summary>
    /// A handler passed in is owned from here on and is disposed together with the client.
    /// </summary>
    public HttpGetClient(HttpMessageHandler? handler = null, TimeSpan? timeout = null, int maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        _client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan; // ours below covers the body too
        _timeout = timeout ?? DefaultTimeout;
        _maxBytes = maxBytes;
    }

    public TimeSpan Timeout => _timeout;

    public int MaxBytes => _maxBytes;

    public Task<HttpGetResult> GetTextAsync(Uri address, CancellationToken cancellation = default) =>
        GetAsync(address, body => new HttpGetResult(HttpGetStatus.Ok, 200, Encoding.UTF8.GetString(body), ""), cancellation);

    public Task<HttpGetResult> GetBytesAsync(Uri address, CancellationToken cancellation = default) =>
        GetAsync(address, body => new HttpGetResult(HttpGetStatus.Ok, 200, "", "") { Bytes = body }, cancellation);

    private async Task<HttpGetResult> GetAsync(Uri address, Func<byte[], HttpGetResult> ok, CancellationToken cancellation)
    {
        // A null address is the caller's mistake and surfaces as an exception when the task is
        // awaited, not as a failed result.
        ArgumentNullException.ThrowIfNull(address);
        // IsAbsoluteUri must be tested first, because reading Scheme on a relative Uri throws.
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
            return HttpGetResult.Failed(HttpGetStatus.ConnectionError, "only absolute http(s) addresses are fetched");
        // The linked source fires on the caller's cancellation or on the timeout, so one token
        // serves both the send and the body read.
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timer.CancelAfter(_timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            // Returning once the headers are in lets the size checks run before the body is read;
            // the default option would buffer the body first.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return HttpGetResult.Failed(HttpGetStatus.ProtocolError, $"the server answered {code}", code);
            // A missing Content-Length is null and compares as false, so such a body goes on to
            // the counted read.
            if (response.Content.Headers.ContentLength > _maxBytes)
                return HttpGetResult.Failed(HttpGetStatus.TooLarge, $"the body is over {_maxBytes} bytes", code);
            byte[]? body = await ReadCappedAsync(response.Content, timer.Token).ConfigureAwait(false);
            if (body is null) return HttpGetResult.Failed(HttpGetStatus.TooLarge, $"the body is over {_maxBytes} bytes", code);
            // Replaces the 200 set by the wrapper with the real success code, such as 204.
            return ok(body) with { StatusCode = code };
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // The caller's token is tested first, so a cancellation that coincides with the
            // timeout counts as Cancelled.
            return HttpGetResult.Failed(HttpGetStatus.Cancelled, "cancelled");
        }
        catch (OperationCanceledException)
        {
            return HttpGetResult.Failed(HttpGetStatus.TimedOut, $"no answer within {_timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return HttpGetResult.Failed(HttpGetStatus.ConnectionError, e.Message);
        }
    }

    // Null when the body passes the cap; never holds more than the cap plus one buffer.
    private async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // A body of exactly the cap is accepted: with the default 262144, sixteen full buffers
            // fit and one more byte returns null.
            if (kept.Length + read > _maxBytes) return null;
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    public void Dispose() => _client.Dispose();
}
