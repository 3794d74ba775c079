/*
 * Pins down the decision of the update popup from three version strings. CheckVersions yields
 * either a valid result or the first failed check with its error type and message, GetUpdateType
 * turns that result into None, Soft or Forced, and ShouldShow decides whether the popup appears.
 * The two theories pass their strings in directly. The two facts go through static state instead,
 * the popup's AppVersion and the remote config values, so the constructor and Dispose put the
 * built-in values back around each test.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Storage;
using Services.Analytics;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Startup;

public sealed class ForcedUpdateVersionTests : IDisposable
{
    private readonly CoreScope _core = new();

    /// <summary>
    /// The facts below rely on the built-in values being minimum 0.17.52 and latest 0.17.54; they
    /// do not set them first.
    /// </summary>
    public ForcedUpdateVersionTests() => RemoteConfigValues.RestoreBuiltInDefaults();

    public void Dispose()
    {
        // AppVersion is static and both facts change it, so a value left behind would leak into
        // later tests.
        ForcedUpdatePopup.AppVersion = GameSettings.DefaultAppVersion;
        RemoteConfigValues.RestoreBuiltInDefaults();
        _core.Dispose();
    }

    [Theory]
    [InlineData("0.17.54", "0.17.52", "0.17.54", ForcedUpdatePopup.UpdateType.None)]
    [InlineData("0.17.55", "0.17.52", "0.17.54", ForcedUpdatePopup.UpdateType.None)]
    [InlineData("1.9", "0.17.52", "0.17.54", ForcedUpdatePopup.UpdateType.None)]
    [InlineData("0.17.53", "0.17.52", "0.17.54", ForcedUpdatePopup.UpdateType.Soft)]
    [InlineData("0.17.52", "0.17.52", "0.17.54", ForcedUpdatePopup.UpdateType.Soft)]
    [InlineData("0.17.51", "0.17.52", "0.17.54", ForcedUpdatePopup.UpdateType.Forced)]
    [InlineData("0.9.99", "0.17.52", "0.17.54", ForcedUpdatePopup.UpdateType.Forced)]
    [InlineData("1.2", "1.0", "1.2.0", ForcedUpdatePopup.UpdateType.Soft)]
    [InlineData("1.2.0.0", "1.0", "1.2.0", ForcedUpdatePopup.UpdateType.None)]
    [InlineData("2.0", "0.0", "1.0", ForcedUpdatePopup.UpdateType.None)]
    [InlineData("1.0", "1.0", "11.0", ForcedUpdatePopup.UpdateType.Soft)]
    public void ValidVersionsGiveTheUpdateType(string current, string minimum, string latest, ForcedUpdatePopup.UpdateType expected)
    {
        var v = ForcedUpdatePopup.CheckVersions(current, minimum, latest);
        Assert.True(v.IsValid, v.ErrorMessage);
        Assert.Equal(expected, ForcedUpdatePopup.GetUpdateType(v));
    }

    [Theory]
    [InlineData("", "0.17.52", "0.17.54", "empty_version_string", "One or more version strings are empty")]
    [InlineData("0.17.54", null, "0.17.54", "empty_version_string", "One or more version strings are empty")]
    [InlineData("0.17", "0.17.52", "", "empty_version_string", "One or more version strings are empty")]
    [InlineData("beta", "0.17.52", "0.17.54", "invalid_current_version", "Invalid current version format: beta")]
    [InlineData("1", "0.17.52", "0.17.54", "invalid_current_version", "Invalid current version format: 1")]
    [InlineData("1.2.3.4.5", "0.17.52", "0.17.54", "invalid_current_version", "Invalid current version format: 1.2.3.4.5")]
    [InlineData("1.-2", "0.17.52", "0.17.54", "invalid_current_version", "Invalid current version format: 1.-2")]
    [InlineData("0.17.54", "0..52", "0.17.54", "invalid_minimum_version", "Invalid minimum version format: 0..52")]
    [InlineData("0.17.54", "0.17.52", "0.17.54 ", "invalid_latest_version", "Invalid latest version format: 0.17.54 ")]
    [InlineData("0.17.54", "0.17.52", "0.99999999999.0", "invalid_latest_version", "Invalid latest version format: 0.99999999999.0")]
    [InlineData("0.17.54", "0.0.0", "0.17.54", "zero_minimum_version", "Minimum version is 0.0.0, possible uninitialized remote config")]
    [InlineData("0.17.54", "0.0.0.7", "0.17.54", "zero_minimum_version", "Minimum version is 0.0.0, possible uninitialized remote config")]
    [InlineData("0.17.54", "0.0", "0.0.0", "zero_latest_version", "Latest version is 0.0.0, possible uninitialized remote config")]
    [InlineData("0.17.54", "0.18", "0.17.54", "minimum_greater_than_latest", "Minimum version (0.18) is greater than latest version (0.17.54)")]
    [InlineData("0.17.54", "1.0", "12.0", "suspicious_version_gap", "Suspiciously large gap between minimum (1.0) and latest (12.0) versions")]
    [InlineData("2.0", "0.17.52", "0.17.54", "current_far_ahead", "Current version (2.0) is suspiciously ahead of latest version (0.17.54)")]
    public void BadVersionDataIsInvalidWithTheFirstFailedCheck(string current, string? minimum, string latest, string type, string message)
    {
        var v = ForcedUpdatePopup.CheckVersions(current, minimum, latest);
        Assert.Equal((false, type, message), (v.IsValid, v.ErrorType, v.ErrorMessage));
        // Bad version data must not block the player: it maps to None, and no popup is shown.
        Assert.Equal(ForcedUpdatePopup.UpdateType.None, ForcedUpdatePopup.GetUpdateType(v));
        Assert.False(ForcedUpdatePopup.ShouldShow(v, "", latest));
    }

    [Fact]
    public void TheSoftReminderShowsOncePerLatestVersionAndTheForcedOneEveryTime()
    {
        var prefs = new InMemoryPreferences();
        ForcedUpdatePopup.AppVersion = "0.17.53";
        // 0.17.53 lies between the built-in minimum and latest, so the reminder is soft, and
        // nothing is recorded as shown yet.
        Assert.True(ForcedUpdatePopup.ShouldShow(prefs));
        prefs.SetString(ForcedUpdatePopup.LAST_SHOWN_VERSION_KEY, "0.17.54");
        Assert.False(ForcedUpdatePopup.ShouldShow(prefs));
        // The recorded 0.17.54 no longer equals the latest version, so the soft reminder is due
        // again.
        RemoteConfigValues.LATEST_VERSION = "0.17.55";
        Assert.True(ForcedUpdatePopup.ShouldShow(prefs));

        // 0.17.51 is below the minimum. The record set next equals the latest version, which would
        // silence a soft reminder but has no effect on a forced one.
        ForcedUpdatePopup.AppVersion = "0.17.51";
        prefs.SetString(ForcedUpdatePopup.LAST_SHOWN_VERSION_KEY, "0.17.55");
        Assert.True(ForcedUpdatePopup.ShouldShow(prefs));
        Assert.Empty(_core.Logs.Lines);
    }

    [Fact]
    public void EachInvalidCheckIsReportedToAnalyticsAndTheErrorLog()
    {
        var backend = new InMemoryAnalyticsBackend();
        Analytics.Backend = backend;
        // Two majors ahead of the built-in latest 0.17.54, which makes every check in this test
        // fail.
        ForcedUpdatePopup.AppVersion = "2.0";

        Assert.False(ForcedUpdatePopup.ShouldShow(new InMemoryPreferences()));
        Assert.Equal(ForcedUpdatePopup.UpdateType.None, ForcedUpdatePopup.GetUpdateType());

        // One event for each of the two calls above: the check runs anew each time and repeated
        // errors are not merged.
        Assert.Equal(2, backend.Events.Count);
        var e = backend.Events[0];
        Assert.Equal("version_config_error", e.Name);
        Assert.Equal(("2.0", "0.17.52", "0.17.54", "current_far_ahead"), (e.Parameters["current_version"], e.Parameters["minimum_version"],
            e.Parameters["latest_version"], e.Parameters["error_type"]));
        // Comparing the whole log also shows that nothing else was written to it.
        Assert.Equal(Enumerable.Repeat("Version validation error: Current version (2.0) is suspiciously ahead of latest version (0.17.54)", 2),
            _core.Logs.Lines);
    }
}
