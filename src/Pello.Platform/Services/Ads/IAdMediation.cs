namespace Pello.Platform.Services.Ads;

/// <summary>The ad-mediation SDK's set-up: key, player, consent, initialisation, country and debugger.</summary>
/// <remarks>Main thread, except the initialisation's completion, which may come on a thread of the SDK's own.</remarks>
public interface IAdMediation
{
    bool IsInitialized { get; }

    /// <summary>The account key; secret.</summary>
    void SetSdkKey(string key);

    void SetUserId(string userId);

    void SetConsent(bool hasUserConsent, bool doNotSell, bool verboseLogging);

    /// <summary>Starts the SDK; completes with its success flag once it has called back. Always completes.</summary>
    Task<bool> InitializeAsync();

    /// <summary>The country the SDK places the player in, two letters; empty when unknown.</summary>
    string CountryCode { get; }

    /// <summary>Opens the SDK's mediation debugger.</summary>
    void ShowMediationDebugger();
}
