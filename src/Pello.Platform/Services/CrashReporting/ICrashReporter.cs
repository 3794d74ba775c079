namespace Pello.Platform.Services.CrashReporting;

/// <summary>The crash-reporting SDK: its dependency check, the user id, custom keys, log lines, and its analytics switch.</summary>
/// <remarks>Any thread.</remarks>
public interface ICrashReporter
{
    /// <summary>Resolves the SDK's dependencies; always completes.</summary>
    Task<CrashDependencyStatus> CheckAndFixDependenciesAsync();

    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    void Log(string message);

    /// <summary>Switches the SDK's own analytics collection on or off.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);
}
