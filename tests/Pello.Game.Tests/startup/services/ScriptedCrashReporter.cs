/*
 * Stands in for the real crash reporter so that a test can hold the dependency check open, then
 * finish it with Answer or Fail, and read back the calls made.
 */
using Pello.Platform.Services.CrashReporting;

namespace Pello.Game.Tests.Startup.Services;

/// <summary>A crash reporter whose dependency check answers when the test says, recording what it was given.</summary>
internal sealed class ScriptedCrashReporter : ICrashReporter
{
    private readonly TaskCompletionSource<CrashDependencyStatus> _check = new();

    public int Checks { get; private set; }

    public bool CollectionEnabled { get; private set; }

    public string? UserId { get; private set; }

    public Dictionary<string, string> Keys { get; } = new();

    /// <summary>
    /// Only the first Answer or Fail counts; the Try form ignores a later one without throwing.
    /// </summary>
    public void Answer(CrashDependencyStatus status) => _check.TrySetResult(status);

    public void Fail(Exception e) => _check.TrySetException(e);

    public Task<CrashDependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Calls share one task, so the counter is what reveals a repeated check.
        Checks++;
        return _check.Task;
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetCustomKey(string key, string value) => Keys[key] = value;

    public void Log(string message) { }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
}
