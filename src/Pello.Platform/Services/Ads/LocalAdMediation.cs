namespace Pello.Platform.Services.Ads;

/// <summary>
/// Ad mediation on this machine: initialisation succeeds at once (or fails when a test says so); nothing leaves the
/// machine. The debugger is whatever the game hands it.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalAdMediation : IAdMediation
{
    private string _sdkKey = "";

    public bool IsInitialized { get; private set; }

    public string UserId { get; private set; } = "";

    public bool HasUserConsent { get; private set; }

    public bool DoNotSell { get; private set; }

    public bool VerboseLogging { get; private set; }

    /// <summary>Whether a key was given; the key itself stays inside.</summary>
    public bool HasSdkKey => _sdkKey.Length > 0;

    /// <summary>What the next initialisation reports.</summary>
    public bool InitializeSucceeds { get; set; } = true;

    public string CountryCode { get; set; } = "";

    /// <summary>Opens the debugger; set by the game (its developer menu's ads page).</summary>
    public Action? Debugger { get; set; }

    public void SetSdkKey(string key) => _sdkKey = key ?? "";

    public void SetUserId(string userId) => UserId = userId ?? "";

    public void SetConsent(bool hasUserConsent, bool doNotSell, bool verboseLogging) =>
        (HasUserConsent, DoNotSell, VerboseLogging) = (hasUserConsent, doNotSell, verboseLogging);

    public Task<bool> InitializeAsync()
    {
        IsInitialized = InitializeSucceeds;
        return Task.FromResult(InitializeSucceeds);
    }

    public void ShowMediationDebugger() => Debugger?.Invoke();
}
