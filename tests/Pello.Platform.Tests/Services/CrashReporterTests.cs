/*
 * Checks the crash reporter that appends one JSON object per line to a file, and its scripted
 * dependency check. One test makes the reporter from freshly created settings and reads the file
 * back to see that the secrets in those settings were replaced. The other gives it a path that
 * cannot be written and counts the complaints in the captured log.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Services.CrashReporting;
using Pello.Platform.Storage;
using Pello.Platform.Timing;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class CrashReporterTests : IDisposable
{
    private readonly TempDir _tmp = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _tmp.Dispose();
    }

    [Fact]
    public void KeysAndLogsAreAppendedAsJsonLinesWithEverySecretOfTheSettingsReplaced()
    {
        var dirs = new DataDirectories(_tmp.Combine("data"));
        var settings = SettingsStore.Load(dirs).Settings!;
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0));
        var reporter = FileCrashReporter.ForInstallation(dirs, settings, clock);

        reporter.SetUserId("player-1");
        reporter.SetCustomKey("locale", "en");
        // The secret follows other text here, so it must be replaced inside a longer value and not
        // just when it is the whole value. The next call puts two secrets in one message.
        reporter.SetCustomKey("handle", "k=" + settings.SaveIntegrityKey);
        reporter.Log("key " + settings.PreferencesKeyBase64 + " and " + settings.LegacyKey);
        reporter.SetAnalyticsCollectionEnabled(true);

        // Each call above adds one line, in call order: 0 is the user id, 1 and 2 are the custom
        // keys, 3 is the log message and 4 is the analytics switch. Adding a call in between
        // shifts these indexes.
        string[] lines = File.ReadAllLines(Path.Combine(dirs.DataFolder, "crash.log"));
        var entries = lines.Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();
        Assert.Equal("2026-03-14T09:00:00.000Z", (string?)entries[0]["time"]);
        Assert.Equal("player-1", (string?)entries[0]["user_id"]);
        Assert.Equal(("locale", "en"), ((string?)entries[1]["key"], (string?)entries[1]["value"]));
        Assert.Equal("k=[redacted]", (string?)entries[2]["value"]);
        Assert.Equal("key [redacted] and [redacted]", (string?)entries[3]["log"]);
        Assert.True((bool)entries[4]["analytics_collection"]!);
        // Looks through the text of the whole file, beyond the fields checked above.
        string all = string.Join("\n", lines);
        foreach (string secret in new[] { settings.SaveIntegrityKey, settings.PreferencesKeyBase64, settings.LegacyKey })
            Assert.DoesNotContain(secret, all);
    }

    [Fact]
    public async Task TheDependencyCheckReportsTheScriptedStatusAndAnUnwritableFileIsReportedOnce()
    {
        // The parent of crash.log is a regular file, so neither the folder nor the log can be
        // made, whatever rights the test runs with.
        string blocker = _tmp.Write("blocker", "a file where a folder should be");
        var reporter = new FileCrashReporter(Path.Combine(blocker, "crash.log"), new ManualClock(DateTime.UnixEpoch))
        {
            DependencyStatus = CrashDependencyStatus.UnavailableMissing,
        };
        Assert.Equal(CrashDependencyStatus.UnavailableMissing, await reporter.CheckAndFixDependenciesAsync());

        // Both writes fail without throwing, and only the first is reported, so a broken disk does
        // not flood the log.
        reporter.Log("one");
        reporter.Log("two");
        Assert.Single(_log.Lines);
        Assert.StartsWith("[CrashReporting] Could not write", _log.Lines[0]);
    }
}
