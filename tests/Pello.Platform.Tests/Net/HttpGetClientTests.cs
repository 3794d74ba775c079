/*
 * Exercises the HTTP GET client against canned answers, so no test touches a network. Each client
 * gets a handler whose delegate plays the server: it stalls, returns a body or a status, or
 * throws. The tests then read the status, body or bytes of the result, because failures come back
 * as values and not as exceptions.
 */
using System.Net;
using Pello.Platform.Net;

namespace Pello.Platform.Tests.Net;

public class HttpGetClientTests
{
    /// <summary>
    /// Hands the client's cancellation token on to the delegate, which is how a stalled answer
    /// learns that the time is up.
    /// </summary>
    private sealed class Handler(Func<CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            answer(cancellationToken);
    }

    private static readonly Uri Address = new("https://service.example/x");

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        // The infinite delay ends only through the token, so the OK response is never reached. The
        // call returns only if the 50 ms timeout cancels the token.
        using var client = new HttpGetClient(new Handler(async token =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }), timeout: TimeSpan.FromMilliseconds(50));

        Assert.Equal(TimeSpan.FromSeconds(5), HttpGetClient.DefaultTimeout);
        Assert.Equal(HttpGetStatus.TimedOut, (await client.GetTextAsync(Address)).Status);
    }

    [Theory]
    [InlineData(100, HttpGetStatus.Ok)]
    [InlineData(101, HttpGetStatus.TooLarge)]
    public async Task Bodies_over_the_cap_are_refused(int length, HttpGetStatus expected)
    {
        // A streamed body without a length header: the cap must hold while reading.
        using var client = new HttpGetClient(new Handler(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new MemoryStream(new byte[length])),
        })), maxBytes: 100);

        HttpGetResult result = await client.GetTextAsync(Address);
        Assert.Equal(expected, result.Status);
        // A zero byte decodes to one character, so 100 bytes give a body of length 100. At 101 the
        // part already read is dropped and the body is empty.
        Assert.Equal(expected == HttpGetStatus.Ok ? length : 0, result.Body.Length);
    }

    [Fact]
    public async Task Error_statuses_and_broken_connections_are_reported_not_thrown()
    {
        using var notFound = new HttpGetClient(new Handler(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound))));
        using var broken = new HttpGetClient(new Handler(_ => throw new HttpRequestException("refused")));

        HttpGetResult missing = await notFound.GetTextAsync(Address);
        Assert.Equal((HttpGetStatus.ProtocolError, 404), (missing.Status, missing.StatusCode));
        Assert.Equal(HttpGetStatus.ConnectionError, (await broken.GetTextAsync(Address)).Status);
        // This handler would answer 404 to a file address too, so getting ConnectionError and not
        // ProtocolError shows that its answer did not decide the result.
        Assert.Equal(HttpGetStatus.ConnectionError, (await notFound.GetTextAsync(new Uri("file:///etc/passwd"))).Status);
    }

    [Fact]
    public async Task A_bytes_request_keeps_the_body_as_it_came_under_the_same_cap()
    {
        byte[] picture = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x80, 0xC3]; // not UTF-8: text would change it
        // The cap equals the seven bytes of the picture, so a body exactly at the limit must pass.
        // The client below allows six and must refuse the same bytes.
        using var client = new HttpGetClient(new Handler(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(picture),
        })), maxBytes: 7);
        using var small = new HttpGetClient(new Handler(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new MemoryStream(picture)),
        })), maxBytes: 6);

        HttpGetResult read = await client.GetBytesAsync(Address);
        Assert.Equal((HttpGetStatus.Ok, 200), (read.Status, read.StatusCode));
        Assert.Equal(picture, read.Bytes);
        Assert.Equal(HttpGetStatus.TooLarge, (await small.GetBytesAsync(Address)).Status);
        // A text request fills only the text side of the result, even when the body was read
        // successfully.
        Assert.Empty((await client.GetTextAsync(Address)).Bytes);
        Assert.Equal(HttpGetStatus.ConnectionError, (await UnreachableHttpGetClient.Instance.GetBytesAsync(Address)).Status);
    }
}
