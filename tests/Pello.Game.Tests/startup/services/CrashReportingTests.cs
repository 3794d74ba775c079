/*
 * Checks that starting crash reporting runs one dependency check however many callers wait, and
 * that the user keys are written with their fallbacks. A ScriptedCrashReporter is installed as the
 * static CrashReporting.Reporter, holds the check open until the test answers, and records what it
 * was given. Because that state is static, it is reset both before and after a test.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Services.CrashReporting;

namespace Pello.Game.Tests.Startup.Services;

public sealed class CrashReportingTests : IDisposable
{
    private readonly CoreScope _core = new();

    public CrashReportingTests() => CrashReporting.ResetForTests();

    public void Dispose()
    {
        CrashReporting.ResetForTests();
        _core.Dispose();
    }

    [Theory]
    [InlineData(CrashDependencyStatus.Available, true, false)]
    [InlineData(CrashDependencyStatus.UnavailableMissing, false, true)]
    [InlineData(null, false, true)] // the check throws
    public async Task CallsDuringOneStart_ShareIt_AndEveryStartEndsTrue(CrashDependencyStatus? status, bool collection, bool errorLogged)
    {
        var reporter = new ScriptedCrashReporter();
        CrashReporting.Reporter = reporter;

        Task<bool> first = CrashReporting.WaitForInitialization();
        Task<bool> second = CrashReporting.WaitForInitialization();
        // The check is still unanswered here, so both calls are known to have joined a start in
        // progress.
        Assert.False(second.IsCompleted);
        if (status is { } s) reporter.Answer(s);
        else reporter.Fail(new InvalidOperationException("no native library"));

        // Even a missing dependency or a throwing check ends in true; the failure shows only in
        // the log and in collection staying off.
        Assert.True(await first);
        Assert.True(await second);
        Assert.True(await CrashReporting.WaitForInitialization()); // finished: no new check
        Assert.Equal(1, reporter.Checks);
        Assert.Equal(collection, reporter.CollectionEnabled);
        Assert.Equal(errorLogged, _core.Logs.Lines.Any(l => l.StartsWith("[CrashReporting]")));
    }

    [Theory]
    [InlineData("p-123", "fr", "Maple", "p-123", "fr", "Maple")]
    [InlineData("", "", null, "n/a", "n/a", null)]
    public void UserKeys_FallBackToNa_AndTheHandleOnlyWithAName(string id, string locale, string? name,
        string expectedId, string expectedLocale, string? expectedHandle)
    {
        var reporter = new ScriptedCrashReporter();
        CrashReporting.Reporter = reporter;

        CrashReporting.SetUserKeys(id, locale, name);

        // The reporter's user id receives the raw value, even when empty; only the custom keys
        // fall back to "n/a".
        Assert.Equal(id, reporter.UserId);
        Assert.Equal(expectedId, reporter.Keys["user_id"]);
        Assert.Equal(expectedLocale, reporter.Keys["locale"]);
        // GetValueOrDefault gives null for a missing key, so an expected null means the handle was
        // not written.
        Assert.Equal(expectedHandle, reporter.Keys.GetValueOrDefault("handle"));
    }
}
