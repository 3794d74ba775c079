namespace Pello;

/// <summary>The crash reporter's user keys.</summary>
/// <remarks>Main thread.</remarks>
public interface ICrashReporter
{
    /// <summary>The user id its reports and analytics carry.</summary>
    void SetUserId(string userId);

    /// <summary>A named value attached to every later report.</summary>
    void SetCustomKey(string key, string value);
}
