using Pello.Platform.Logging;
using Pello.Platform.Services.CrashReporting;

namespace Pello;

/// <summary>
/// Starts the crash-reporting SDK once per run and, when its dependencies resolve, switches its analytics stream on.
/// Calls made while a start is under way wait for that start. Every start ends in true: a failed one is only logged.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class CrashReporting
{
    private static bool _isInitializing;
    private static bool _isInitialized;
    private static TaskCompletionSource<bool>? _initializationTcs;

    /// <summary>The SDK; set by the composition root before the boot's background services run.</summary>
    public static ICrashReporter? Reporter
    {
        get => ServiceRoot.Current.CrashReporter;
        set => ServiceRoot.Current.CrashReporter = value;
    }

    public static async Task<bool> WaitForInitialization()
    {
        if (_isInitialized)
        {
            PPLogger.Debug("[CrashReporting] Crash reporting is already initialized");
            return true;
        }
        if (_isInitializing && _initializationTcs is { } running)
        {
            PPLogger.Debug("[CrashReporting] Crash reporting start in progress; waiting for it");
            return await running.Task;
        }

        _isInitializing = true;
        var tcs = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _initializationTcs = tcs;
        PPLogger.Debug("[CrashReporting] Starting crash reporting");
        try
        {
            ICrashReporter reporter = Reporter ?? throw new InvalidOperationException("no crash reporter is connected");
            CrashDependencyStatus status = await reporter.CheckAndFixDependenciesAsync();
            if (status == CrashDependencyStatus.Available)
            {
                PPLogger.Debug("[CrashReporting] Dependencies resolved; configuring analytics");
                Services.Analytics.Analytics.EnableCrashReportingCollection = () => reporter.SetAnalyticsCollectionEnabled(true);
                Services.Analytics.Analytics.Configure();
                PPLogger.Debug("[CrashReporting] Crash reporting initialized");
            }
            else
            {
                Log.Error("[CrashReporting] Could not resolve all crash reporting dependencies: " + status);
            }
        }
        catch (Exception e)
        {
            Log.Error("[CrashReporting] Crash reporting initialization failed: " + e.Message);
        }
        finally
        {
            _isInitialized = true;
            _isInitializing = false;
            tcs.TrySetResult(true);
        }
        return true;
    }

    /// <summary>
    /// The reporter's user keys: "user_id" (the player id, or "n/a"), "locale" (the language name, or "n/a") and, when
    /// the player has a name, "handle". Also the reporter's own user id. Without a reporter nothing happens.
    /// </summary>
    public static void SetUserKeys(string? playerId, string? locale, string? username)
    {
        if (Reporter is not { } reporter) return;
        try
        {
            reporter.SetUserId(playerId ?? string.Empty);
            reporter.SetCustomKey("user_id", string.IsNullOrEmpty(playerId) ? "n/a" : playerId);
            reporter.SetCustomKey("locale", string.IsNullOrEmpty(locale) ? "n/a" : locale);
            if (!string.IsNullOrEmpty(username)) reporter.SetCustomKey("handle", username);
        }
        catch (Exception e)
        {
            Log.Error("[CrashReporting] Could not set the user keys: " + e.Message);
        }
    }

    internal static void ResetForTests()
    {
        _isInitializing = false;
        _isInitialized = false;
        _initializationTcs = null;
    }
}
