/*
 * Checks the analytics backend that appends one JSON object per line to a log file.
 * InitializeAsync writes a line of its own; events logged before it are held and follow it in
 * order. The test framework makes a new instance of the class for each test, so each has its own
 * temp folder and its own CoreScope, whose clock supplies the times and whose logs catch reported
 * errors.
 */
using System.Text.Json.Nodes;
using Pello.Game.Tests.Core;
using Services.Analytics;

namespace Pello.Game.Tests.GameServices;

public sealed class FileAnalyticsBackendTests : IDisposable
{
    private readonly CoreScope _core = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pello-analytics-" + Guid.NewGuid().ToString("N"));

    public FileAnalyticsBackendTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _core.Dispose();
        // A file still held open must not turn a finished test into a failure; the folder is then
        // left behind.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Parses each line on its own and throws if one is not a JSON object, so a torn or merged line
    /// fails the test that reads the log.
    /// </summary>
    private static JsonObject[] Read(string path) => File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();

    private enum Kind { Word }

    [Fact]
    public async Task EventsUserIdAndPropertiesBecomeOneJsonLineEach()
    {
        var backend = new FileAnalyticsBackend(Path.Combine(_folder, "analytics.log"), _core.Clock);
        Analytics.Backend = backend;

        Assert.True(await backend.InitializeAsync("secret-key"));
        Analytics.LogEventWithParams("Level Won", new Dictionary<string, object?>
        {
            ["level"] = 12, ["time"] = 3.5f, ["ok"] = true, ["game"] = Kind.Word, ["words"] = new[] { "a", "b" },
            ["nested"] = new Dictionary<string, object?> { ["n"] = null }, ["nan"] = float.NaN, ["quote"] = "say \"hi\"\n",
        });
        backend.SetUserId("player-1");
        backend.SetUserProperties(new Dictionary<string, object?> { ["games_to_delay_ads"] = 3 });
        backend.UpdateUserProperty("silver_notes", 250);

        var lines = Read(backend.FilePath);
        Assert.Equal(5, lines.Length);
        Assert.Equal(250, (int)lines[4]["user_properties"]!["silver_notes"]!);
        Assert.Equal("2026-03-14T09:00:00.000Z", (string?)lines[0]["time"]);
        Assert.DoesNotContain("secret-key", File.ReadAllText(backend.FilePath));
        var e = lines[1];
        Assert.Equal("level_won", (string?)e["event"]);
        var p = e["params"]!;
        // JSON has no number for NaN, so it is written as text; the enum value goes out by its
        // name.
        Assert.Equal((12, 3.5, true, "Word", "NaN", "say \"hi\"\n"), ((int)p["level"]!, (double)p["time"]!, (bool)p["ok"]!, (string?)p["game"],
            (string?)p["nan"], (string?)p["quote"]));
        Assert.Equal(["a", "b"], p["words"]!.AsArray().Select(n => (string?)n));
        Assert.Null(p["nested"]!["n"]);
        Assert.Equal("player-1", (string?)lines[2]["user_id"]);
        Assert.Equal(3, (int)lines[3]["user_properties"]!["games_to_delay_ads"]!);
    }

    [Fact]
    public async Task EventsBeforeTheStartWaitAndGoOutInOrderWithTheirOwnValues()
    {
        var backend = new FileAnalyticsBackend(Path.Combine(_folder, "analytics.log"), _core.Clock);
        var parameters = new Dictionary<string, object?> { ["n"] = 1 };
        backend.LogEvent("first", parameters);
        // Changed after the first call: "first" must still carry 1, so the backend has to take a
        // copy of the values when it queues an event.
        parameters["n"] = 2;
        backend.LogEvent("second", parameters);
        backend.UpdateUserProperty("clover", 5);
        Assert.False(File.Exists(backend.FilePath));

        await backend.InitializeAsync("key");
        backend.LogEvent("third", new Dictionary<string, object?>());
        await backend.InitializeAsync("key");

        var lines = Read(backend.FilePath);
        // The two entries without an event name come from the two InitializeAsync calls. The
        // property update made before the start is not held back like the events: it leaves no
        // line.
        Assert.Equal([null, "first", "second", "third", null], lines.Select(l => (string?)l["event"]));
        Assert.Equal([1, 2], lines[1..3].Select(l => (int)l["params"]!["n"]!));
        Assert.DoesNotContain(lines, l => l.ContainsKey("user_properties"));
    }

    [Fact]
    public async Task ManyThreadsWriteWholeLinesAndNothingIsLost()
    {
        var backend = new FileAnalyticsBackend(Path.Combine(_folder, "analytics.log"), _core.Clock);
        await backend.InitializeAsync("");
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 200; i++)
                backend.LogEvent("tick", new Dictionary<string, object?> { ["thread"] = t, ["i"] = i });
        });

        var lines = Read(backend.FilePath).Skip(1).ToArray();
        // 8 threads times 200 events, after the start line; the distinct pairs show that none was
        // written twice in place of a lost one.
        Assert.Equal(1600, lines.Length);
        Assert.Equal(1600, lines.Select(l => ((int)l["params"]!["thread"]!, (int)l["params"]!["i"]!)).Distinct().Count());
    }

    [Fact]
    public async Task AnUnwritableLogIsReportedOnceAndNeverThrows()
    {
        string blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        // The log's parent is a file, so no write can succeed; one report covers the start and the
        // three calls after it.
        var backend = new FileAnalyticsBackend(Path.Combine(blocker, "analytics.log"), _core.Clock);

        Assert.True(await backend.InitializeAsync(""));
        backend.LogEvent("one", new Dictionary<string, object?>());
        backend.LogEvent("two", null!);
        backend.SetUserId(null!);

        Assert.StartsWith("[Analytics] Could not write", Assert.Single(_core.Logs.Lines));
    }

    [Fact]
    public void TheLogIsRotatedAtItsCap()
    {
        string path = Path.Combine(_folder, "analytics.log");
        var backend = new FileAnalyticsBackend(path, _core.Clock) { MaxFileBytes = 2_000 };

        // The ids alone come to 2,890 bytes, past the cap of 2,000, so the log must rotate at
        // least once, and the newest id has to be in the live file. SetUserId writes here without
        // InitializeAsync.
        for (int i = 0; i < 300; i++) backend.SetUserId("player-" + i);

        Assert.InRange(new FileInfo(path).Length, 1, 2_000);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 2_000);
        Assert.Contains("player-299", File.ReadAllText(path));
    }
}
