/*
 * Checks the remote configuration that the local backend reads from a JSON file. Each fetch test
 * writes the file through the fixture, initialises the backend, subscribes to FetchCompleted and
 * then fetches, comparing the response, the events and the values left in Config. A snapshot test
 * covers how single values convert or fall back.
 */
using Pello.Platform.Services.Backend;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class FileRemoteConfigTests : IDisposable
{
    private readonly BackendFixture _m = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _m.Dispose();
    }

    private IRemoteConfigService Config => _m.Backend.RemoteConfig;

    [Fact]
    public async Task AFetchReturnsTheFilesValuesAndRaisesItsCompletionFirst()
    {
        _m.WriteRemoteConfig("""
            { "StartingTickets": 7, "interstitial_ad_timer": 90.5, "fute_status": false, "LATEST_VERSION": "0.18.0",
              "fute_ordering": { "cozyItems": ["A", "B"] }, "as_text": "{\"x\":1}" }
            """);
        await _m.Backend.InitializeAsync("production");
        var seen = new List<RemoteConfigResponse>();
        Config.FetchCompleted += seen.Add;

        var response = await Config.FetchAsync();

        // By the time the await returns, the event has been raised once with this response, so a
        // handler sees the result no later than the caller.
        Assert.Equal([response], seen);
        Assert.Equal((RemoteConfigFetchStatus.Completed, RemoteConfigOrigin.Remote), (response.Status, response.Origin));
        var c = Config.Config;
        // Each fallback differs from the value in the file, so a key that was not read would show
        // up as 0, true or an empty string.
        Assert.Equal((7, 90.5f, false, "0.18.0"), (c.GetInt("StartingTickets", 0), c.GetFloat("interstitial_ad_timer", 0), c.GetBool("fute_status", true),
            c.GetString("LATEST_VERSION", "")));
        // An object comes back as compact JSON text. A string that itself holds JSON comes back as
        // its content, without a second layer of quotes.
        Assert.Equal(("""{"cozyItems":["A","B"]}""", """{"x":1}"""), (c.GetJson("fute_ordering", ""), c.GetJson("as_text", "")));
        Assert.Equal(42, c.GetInt("absent", 42));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(null, null)] // no file is normal: nothing to report
    [InlineData("{ not json", "is not a JSON object")]
    [InlineData("[1, 2]", "is not a JSON object")]
    public async Task AMissingOrMalformedFileCompletesTheFetchWithNoKeys_AndAMalformedOneIsLogged(string? text, string? logged)
    {
        if (text is not null) _m.WriteRemoteConfig(text);
        await _m.Backend.InitializeAsync("production");
        int completions = 0;
        Config.FetchCompleted += _ => completions++;

        var response = await Config.FetchAsync();

        // Having no usable file still counts as a completed fetch and raises the event once, so
        // code waiting for it can go on. Only Origin tells that no remote values came.
        Assert.Equal((RemoteConfigFetchStatus.Completed, RemoteConfigOrigin.Defaults, 1), (response.Status, response.Origin, completions));
        Assert.Empty(Config.Config.Keys);
        if (logged is null) Assert.Empty(_log.Lines);
        else Assert.Contains(logged, Assert.Single(_log.Lines));
    }

    /// <summary>
    /// The fallbacks are 5, 1.5 and true. Text holding a number converts, so "12" gives 12 and 12f.
    /// 2.5 is a valid float but not an int, so it gives 5 and 2.5f. 1e300 is out of range for both
    /// and gives 5 and 1.5f. The text "false" reads as a bool.
    /// </summary>
    [Theory]
    [InlineData("\"many\"", 5, 1.5f, true)]
    [InlineData("2.5", 5, 2.5f, true)]
    [InlineData("\"12\"", 12, 12f, true)]
    [InlineData("null", 5, 1.5f, true)]
    [InlineData("1e300", 5, 1.5f, true)]
    [InlineData("{}", 5, 1.5f, true)]
    [InlineData("\"false\"", 5, 1.5f, false)]
    public void MistypedValuesReadAsTheFallback(string json, int asInt, float asFloat, bool asBool)
    {
        var c = new RemoteConfigSnapshot(System.Text.Json.Nodes.JsonNode.Parse("{\"k\":" + json + "}")!.AsObject());
        Assert.Equal((asInt, asFloat, asBool), (c.GetInt("k", 5), c.GetFloat("k", 1.5f), c.GetBool("k", true)));
    }

    [Fact]
    public async Task AFailedRequestKeepsThePreviousValuesAndRaisesNothing()
    {
        _m.WriteRemoteConfig("""{ "StartingTickets": 7 }""");
        await _m.Backend.InitializeAsync("production");
        await Config.FetchAsync();
        int completions = 0;
        Config.FetchCompleted += _ => completions++;
        // The file changes before the failing fetches, so reading 7 at the end proves that neither
        // of them applied the new content.
        _m.WriteRemoteConfig("""{ "StartingTickets": 8 }""");

        _m.Net.NetworkDown = true;
        var offline = await Config.FetchAsync();
        // The network has to be back up here, so that the second failure comes from the scripted
        // fault and not from being offline. Each failure logs one line, which makes the two
        // counted below.
        _m.Net.NetworkDown = false;
        _m.Backend.Faults.Fail(BackendCall.RemoteConfigFetch, times: 1);
        var failed = await Config.FetchAsync();

        Assert.Equal((RemoteConfigFetchStatus.Failed, RemoteConfigFetchStatus.Failed, 0), (offline.Status, failed.Status, completions));
        Assert.Equal(7, Config.Config.GetInt("StartingTickets", 0));
        Assert.Equal(2, _log.Lines.Count);
    }

    [Fact]
    public async Task AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        await _m.Backend.InitializeAsync("production");
        bool second = false;
        // Added before the good handler, so second becomes true only if the exception is caught
        // for each handler separately.
        Config.FetchCompleted += _ => throw new InvalidOperationException("bad handler");
        Config.FetchCompleted += _ => second = true;
        await Config.FetchAsync();
        Assert.True(second);
        Assert.Contains("[RemoteConfig] A fetch-completed handler failed: bad handler", _log.Lines);
    }
}
